/*
 * Holds the source tree to the folder table: where each file stands, how many types it holds and
 * whether the table's exceptions are still needed. The tests read the table afresh through
 * FolderTable, parse the source files as syntax without compiling them, and gather all strays
 * before asserting, so one run lists everything to move. The last tests pin the game folder's root
 * and the longest-root rule that the first test relies on.
 */
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.App;

/// <summary>
/// Every source file stands in the folder its namespace names under the folder table (FolderNamespaces.txt beside this
/// test) and holds one type named after it; the table's "keep" and "whole" lines are the exceptions, each with its reason.
/// </summary>
public class FolderNamespaceTests
{
    /// <summary>
    /// Ends the failure messages of the two tree-wide tests, so whoever breaks the layout learns
    /// how to mend it.
    /// </summary>
    private const string Fix = "run scripts/namespaces/follow.sh (over a clean tree) to move, split and rename what strays";
    private static readonly string Repo = SystemTree.RepositoryRoot();

    [Fact]
    public void Every_file_stands_in_the_folder_its_namespace_names()
    {
        var table = FolderTable.Read(Repo);
        var wrong = new List<string>();
        foreach (var project in table.Projects)
            foreach (var file in FolderTable.SourceFiles(Repo, project))
                foreach (var ns in FolderTable.Types(FolderTable.Parse(Repo, file)).Select(t => t.ns).Distinct())
                {
                    // A keep line covers one namespace in a file or folder, so another namespace
                    // in the same file is still checked.
                    if (table.Kept(file, ns)) continue;
                    var folder = table.FolderOf(project, ns);
                    // GetDirectoryName returns backslashes on Windows, while the table's folders
                    // use forward slashes.
                    var dir = Path.GetDirectoryName(file)!.Replace('\\', '/');
                    if (folder is null) wrong.Add($"{file}: no root of the table holds {ns}");
                    else if (!string.Equals(folder, dir, StringComparison.OrdinalIgnoreCase)) wrong.Add($"{file}: {ns} belongs in {folder}");
                }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files stand apart from their namespace's folder; {Fix}, or give the namespace a root in the table:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void Every_file_holds_one_type_named_after_it()
    {
        var table = FolderTable.Read(Repo);
        var wrong = new List<string>();
        foreach (var project in table.Projects)
            foreach (var file in FolderTable.SourceFiles(Repo, project))
            {
                var types = FolderTable.Types(FolderTable.Parse(Repo, file));
                // Files without a top-level type, such as those with only global usings or
                // assembly attributes, have no name to match.
                if (table.Whole.Contains(file) || types.Count == 0) continue;
                // A components file may hold many types under any name, as long as they share one
                // namespace.
                if (FolderTable.IsFamily(file))
                {
                    if (types.Select(t => t.ns).Distinct().Count() > 1) wrong.Add($"{file}: a family of several namespaces");
                }
                else if (types.Count > 1) wrong.Add($"{file}: {types.Count} types ({string.Join(", ", types.Select(t => FolderTable.FileStem(t.type)))})");
                else if (!FolderTable.NamedAfter(file, FolderTable.FileStem(types[0].type))) wrong.Add($"{file}: holds {FolderTable.FileStem(types[0].type)}");
            }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files hold several types or a type they are not named after; {Fix}:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void Every_exception_of_the_table_still_names_a_file_and_a_reason()
    {
        var table = FolderTable.Read(Repo);
        // A keep line is stale when it gives no reason, or when no source file of its project is
        // both covered by it and declares its namespace. A whole line only needs its file to
        // exist.
        var stale = table.Keeps
            .Where(k => k.reason.Length == 0 || !FolderTable.SourceFiles(Repo, k.project).Any(f => table.Kept(f, k.ns) && FolderTable.Types(FolderTable.Parse(Repo, f)).Any(t => t.ns == k.ns)))
            .Select(k => $"keep {k.path} {k.ns}")
            .Concat(table.Whole.Where(w => !File.Exists(Path.Combine(Repo, w))).Select(w => "whole " + w));
        Assert.Empty(stale);
    }

    /// <summary>The game's folder holds its composition at the root (the game, its feature list, its name); every feature's own files stand in its folder.</summary>
    [Fact]
    public void The_game_folder_root_holds_the_composition_alone()
    {
        // Without a search option the listing stays in the top folder, so files of the features
        // below don't appear. The ordinal sort makes the comparison independent of file system and
        // culture.
        var root = Directory.EnumerateFiles(Path.Combine(Repo, "src", "Kestrow"), "*.cs").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal);
        Assert.Equal(["GameFeatures.cs", "Kestrow.cs", "KestrowInfo.cs"], root);
    }

    /// <summary>
    /// Segments left after the root become folders, so Kestrow itself adds none. Kestrowish belongs
    /// to no root, because a root must match whole or be followed by a dot, not merely begin the
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Kestrow", "src/Kestrow")]
    [InlineData("Kestrow.Features.Idle.Systems", "src/Kestrow/features/idle/systems")]
    [InlineData("Vexmoor.Ostrane.TrafficPuzzle.Systems", "src/Kestrow/trafficpuzzle/systems")]
    [InlineData("Vexmoor.Utils.Features.GameStartup.Installers", "src/Kestrow/app/bootstrap/startup/gamestartup/installers")]
    [InlineData("Vexmoor.Utils.Extensions", "src/Kestrow/utils/extensions")]
    [InlineData("Kestrowish", null)]
    public void A_namespace_goes_below_its_longest_root(string ns, string? folder) =>
        Assert.Equal(folder, FolderTable.Read(Repo).FolderOf("src/Kestrow", ns), ignoreCase: true);
}
