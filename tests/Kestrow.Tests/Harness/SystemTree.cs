using System.Collections;
using System.Reflection;
using Varnix;

namespace Kestrow.Tests.Harness;

/// <summary>The placed entries of a system list after its last commit, in order, as the framework keeps them.</summary>
public static class SystemTree
{
    private static readonly FieldInfo Records = typeof(Systems).GetField("_actualInstructions", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static IReadOnlyList<ISystem> Entries(Systems systems) =>
        ((IEnumerable)Records.GetValue(systems)!).Cast<object>()
            .Select(record => (ISystem)record.GetType().GetField("System")!.GetValue(record)!)
            .ToList();

    /// <summary>Entry names as the data files list them: the full class name.</summary>
    public static IReadOnlyList<string> Names(Systems systems) => Entries(systems).Select(s => s.GetType().FullName!).ToList();

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(System.AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kestrow.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
