using System.Diagnostics;

namespace Kestrow.Bench.App;

/// <summary>
/// How a published folder's program starts: the precompiled assembly that <c>./play.sh</c> publishes
/// (<c>Kestrow.Desktop.dll</c>) through <c>dotnet</c>, or, in a folder of an earlier build that holds a native executable
/// alone, that executable, so the two can be measured by turns.
/// </summary>
public static class PublishedProgram
{
    private const string Name = "Kestrow.Desktop";

    /// <summary>The folder <c>./play.sh</c> publishes to.</summary>
    public static string DefaultFolder => Path.Combine(Path.GetDirectoryName(RepositoryFolders.Assets())!, "src", Name, "bin", "Release", "publish");

    /// <summary>Whether <paramref name="folder"/> holds a program to start, in either form.</summary>
    public static bool IsIn(string folder) => File.Exists(Path.Combine(folder, Name + ".dll")) || File.Exists(Path.Combine(folder, Name));

    /// <summary>A start of the program in <paramref name="folder"/> with <paramref name="arguments"/>, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(string folder, IEnumerable<string> arguments)
    {
        var assembly = Path.Combine(folder, Name + ".dll");
        var runtime = File.Exists(assembly);
        var start = new ProcessStartInfo
        {
            FileName = runtime ? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" : Path.Combine(folder, Name),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (runtime) start.ArgumentList.Add(assembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}
