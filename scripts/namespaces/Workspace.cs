/*
 * Asks MSBuild what a project compiles and references, then builds a Roslyn compilation from the
 * answer. ProjectItems runs dotnet and returns sources, references and defines, which the caller
 * hands to Compile. Generated sources are included only as far as they already lie on disk under
 * obj/generated.
 */
using System.Diagnostics;
using System.Text.Json;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

/// <summary>The projects of the repository as compilations: their items read from MSBuild, parsed and bound.</summary>
static class Workspace
{
    /// <summary>
    /// The game project must stay first, since Rehome takes entry 0 as the source of the types it
    /// moves.
    /// </summary>
    public static readonly string[] ConsumerProjects =
    {
        "src/Kestrow/Kestrow.csproj", "src/Kestrow.Desktop/Kestrow.Desktop.csproj", "tests/Kestrow.Tests/Kestrow.Tests.csproj",
        "bench/Kestrow.Bench/Kestrow.Bench.csproj", "tools/LevelAuthoring/LevelAuthoring.csproj", "tools/TrafficPuzzleLevels/TrafficPuzzleLevels.csproj",
    };

    public static (List<string> compile, List<string> refs, string defines) ProjectItems(string repo, string project)
    {
        var psi = new ProcessStartInfo("dotnet", $"msbuild {project} -p:Configuration=Release -t:ResolveReferences -getItem:Compile -getItem:ReferencePath -getProperty:DefineConstants")
        { RedirectStandardOutput = true, WorkingDirectory = repo };
        using var p = Process.Start(psi)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var json = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        using var doc = JsonDocument.Parse(json);
        var dir = Path.GetDirectoryName(Path.Combine(repo, project))!;
        var items = doc.RootElement.GetProperty("Items");
        // Identities are relative to the project's folder, not the repository's; Path.Combine
        // leaves an absolute one as it is.
        var compile = items.GetProperty("Compile").EnumerateArray().Select(e => Path.GetFullPath(Path.Combine(dir, e.GetProperty("Identity").GetString()!))).ToList();
        var gen = Path.Combine(dir, "obj", "generated");
        // ResolveReferences does not run the compiler, so source generators' output has to be
        // added from disk.
        if (Directory.Exists(gen)) compile.AddRange(Directory.EnumerateFiles(gen, "*.cs", SearchOption.AllDirectories));
        var refs = items.GetProperty("ReferencePath").EnumerateArray().Select(e => e.GetProperty("Identity").GetString()!).ToList();
        var defines = doc.RootElement.GetProperty("Properties").GetProperty("DefineConstants").GetString() ?? "";
        return (compile, refs, defines);
    }

    public static CSharpCompilation Compile(string name, List<string> files, List<string> refs, string defines)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview, preprocessorSymbols: defines.Split(';', StringSplitOptions.RemoveEmptyEntries));
        // The path given to each tree becomes its FilePath, by which Rehome finds the files to
        // move and writes them back.
        var trees = files.AsParallel().Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToList();
        // Code that fails to bind does not throw here; its errors show in GetDiagnostics.
        return CSharpCompilation.Create(name, trees, refs.Select(r => MetadataReference.CreateFromFile(r)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }
}
