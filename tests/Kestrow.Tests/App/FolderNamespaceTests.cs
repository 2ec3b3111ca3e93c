using Kestrow.Tests.Harness;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrow.Tests.App;

/// <summary>
/// Every source file stands in the folder its namespace names under the folder table (FolderNamespaces.txt beside this
/// test) and holds one type named after it; the table's "keep" and "whole" lines are the exceptions, each with its reason.
/// </summary>
public class FolderNamespaceTests
{
    private const string Fix = "run scripts/namespaces/follow.sh (over a clean tree) to move, split and rename what strays";

    [Fact]
    public void Every_file_stands_in_the_folder_its_namespace_names()
    {
        var table = FolderTable.Read();
        var wrong = new List<string>();
        foreach (var project in table.Projects)
            foreach (var file in FolderTable.SourceFiles(project))
                foreach (var ns in Types(file).Select(t => t.ns).Distinct())
                {
                    if (table.Kept(file, ns)) continue;
                    var folder = table.FolderOf(project, ns);
                    var dir = Path.GetDirectoryName(file)!.Replace('\\', '/');
                    if (folder is null) wrong.Add($"{file}: no root of the table holds {ns}");
                    else if (!string.Equals(folder, dir, StringComparison.OrdinalIgnoreCase)) wrong.Add($"{file}: {ns} belongs in {folder}");
                }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files stand apart from their namespace's folder; {Fix}, or give the namespace a root in the table:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void Every_file_holds_one_type_named_after_it()
    {
        var table = FolderTable.Read();
        var wrong = new List<string>();
        foreach (var project in table.Projects)
            foreach (var file in FolderTable.SourceFiles(project))
            {
                var types = Types(file);
                if (table.Whole.Contains(file) || types.Count == 0) continue;
                if (FolderTable.IsFamily(file))
                {
                    if (types.Select(t => t.ns).Distinct().Count() > 1) wrong.Add($"{file}: a family of several namespaces");
                    continue;
                }
                if (types.Count > 1) wrong.Add($"{file}: {types.Count} types ({string.Join(", ", types.Select(t => t.name))})");
                else if (!FolderTable.NamedAfter(file, types[0].name)) wrong.Add($"{file}: holds {types[0].name}");
            }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files hold several types or a type they are not named after; {Fix}:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void Every_exception_of_the_table_still_names_a_file_and_a_reason()
    {
        var table = FolderTable.Read();
        var stale = table.Keeps.Where(k => k.reason.Length == 0 || !FolderTable.SourceFiles(k.project).Any(f => table.Kept(f, k.ns) && Types(f).Any(t => t.ns == k.ns)))
            .Select(k => $"keep {k.path} {k.ns}")
            .Concat(table.Whole.Where(w => !File.Exists(Path.Combine(SystemTree.RepositoryRoot(), w))).Select(w => "whole " + w));
        Assert.Empty(stale);
    }

    [Theory]
    [InlineData("Kestrow", "src/Kestrow")]
    [InlineData("Kestrow.Features.Idle.Systems", "src/Kestrow/features/idle/systems")]
    [InlineData("Vexmoor.Ostrane.TrafficPuzzle.Systems", "src/Kestrow/trafficpuzzle/systems")]
    [InlineData("Vexmoor.Utils.Features.GameStartup.Installers", "src/Kestrow/app/bootstrap/startup/gamestartup/installers")]
    [InlineData("Vexmoor.Utils.Extensions", "src/Kestrow/utils/extensions")]
    [InlineData("Kestrowish", null)]
    public void A_namespace_goes_below_its_longest_root(string ns, string? folder) =>
        Assert.Equal(folder, FolderTable.Read().FolderOf("src/Kestrow", ns), ignoreCase: true);

    /// <summary>The file's top-level types (a file-local type is its file's helper) by their metadata names, with their namespaces.</summary>
    private static List<(string ns, string name)> Types(string file)
    {
        var unit = CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(SystemTree.RepositoryRoot(), file))).GetCompilationUnitRoot();
        var found = new List<(string, string)>();
        void Walk(IEnumerable<MemberDeclarationSyntax> members, string ns)
        {
            foreach (var m in members)
            {
                if (m is BaseNamespaceDeclarationSyntax block) Walk(block.Members, ns.Length == 0 ? block.Name.ToString() : ns + "." + block.Name);
                else if (m is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax && !m.Modifiers.Any(SyntaxKind.FileKeyword)) found.Add((ns, FolderTable.MetadataName(m)));
            }
        }
        Walk(unit.Members, "");
        return found;
    }
}

/// <summary>The folder table: namespace roots per project folder, the files kept apart with their reasons, the files kept whole.</summary>
internal sealed class FolderTable
{
    private readonly List<(string project, string ns, string folder)> _roots = new();

    public List<(string project, string path, string ns, string reason)> Keeps { get; } = new();
    public HashSet<string> Whole { get; } = new(StringComparer.Ordinal);
    public IEnumerable<string> Projects => _roots.Select(r => r.project).Distinct();

    public static FolderTable Read()
    {
        var table = new FolderTable();
        foreach (var raw in File.ReadAllLines(Path.Combine(SystemTree.RepositoryRoot(), "tests", "Kestrow.Tests", "App", "FolderNamespaces.txt")))
        {
            var p = raw.Trim().Split(' ', 4, StringSplitOptions.RemoveEmptyEntries);
            if (p.Length == 0 || p[0].StartsWith('#')) continue;
            switch (p[0])
            {
                case "root": table._roots.Add((p[1], p[2], p[3])); break;
                case "keep": table.Keeps.Add((table.ProjectOf(p[1]), p[1], p[2], p.Length > 3 ? p[3] : "")); break;
                case "whole": table.Whole.Add(p[1]); break;
                case "rename": break;
                default: throw new InvalidDataException("FolderNamespaces.txt: " + raw);
            }
        }
        return table;
    }

    private string ProjectOf(string path) => Projects.Where(p => path == p || path.StartsWith(p + "/", StringComparison.Ordinal)).MaxBy(p => p.Length) ?? "";

    /// <summary>The folder (from the repository's root) that holds the namespace in the project; null when no root does.</summary>
    public string? FolderOf(string project, string ns)
    {
        var root = _roots.Where(r => r.project == project && (ns == r.ns || ns.StartsWith(r.ns + ".", StringComparison.Ordinal))).OrderByDescending(r => r.ns.Length).FirstOrDefault();
        if (root.project is null) return null;
        var rest = ns.Length == root.ns.Length ? [] : ns[(root.ns.Length + 1)..].Split('.');
        return string.Join('/', new[] { project }.Concat(root.folder == "." ? [] : root.folder.Split('/')).Concat(rest));
    }

    public bool Kept(string file, string ns) =>
        Keeps.Any(k => k.ns == ns && (k.path == file || k.path == Path.GetDirectoryName(file)!.Replace('\\', '/')));

    public static IEnumerable<string> SourceFiles(string project)
    {
        var root = SystemTree.RepositoryRoot();
        return Directory.EnumerateFiles(Path.Combine(root, project), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f[(project.Length + 1)..].StartsWith("obj/", StringComparison.Ordinal) && !f[(project.Length + 1)..].StartsWith("bin/", StringComparison.Ordinal));
    }

    /// <summary>A component list of one family (a *Components.cs file) keeps its components together.</summary>
    public static bool IsFamily(string file) => System.Text.RegularExpressions.Regex.IsMatch(Path.GetFileName(file), @"Components?(\.[A-Za-z]+)?\.cs$");

    /// <summary>The file is named after the type, or after the type and a part's name ("AdsTrackingExtension.Fields.cs").</summary>
    public static bool NamedAfter(string file, string metadataName)
    {
        var stem = Path.GetFileNameWithoutExtension(file);
        return stem == metadataName || stem.StartsWith(metadataName + ".", StringComparison.Ordinal);
    }

    /// <summary>The name of a type's file: a generic type's carries its arity ("Result.T", "Either.T2").</summary>
    public static string MetadataName(MemberDeclarationSyntax m)
    {
        var (name, arity) = m switch
        {
            TypeDeclarationSyntax t => (t.Identifier.Text, t.TypeParameterList?.Parameters.Count ?? 0),
            DelegateDeclarationSyntax d => (d.Identifier.Text, d.TypeParameterList?.Parameters.Count ?? 0),
            BaseTypeDeclarationSyntax t => (t.Identifier.Text, 0),
            _ => ("", 0),
        };
        return arity switch { 0 => name, 1 => name + ".T", _ => name + ".T" + arity };
    }
}
