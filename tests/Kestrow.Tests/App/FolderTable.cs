using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrow.Tests.App;

/// <summary>
/// The folder table (FolderNamespaces.txt beside this file): each project folder's namespace roots, the files kept apart
/// from their folder's namespace and the files kept whole, each with its reason. FolderNamespaceTests checks the tree
/// against it and scripts/namespaces/follow.sh (which compiles this file too) moves the tree to it.
/// </summary>
public sealed class FolderTable
{
    public const string RelativePath = "tests/Kestrow.Tests/App/FolderNamespaces.txt";

    private readonly List<(string project, string ns, string folder)> _roots = new();

    public List<(string project, string path, string ns, string reason)> Keeps { get; } = new();
    public HashSet<string> Whole { get; } = new(StringComparer.Ordinal);
    public List<(string path, string ns)> Renames { get; } = new();
    public IEnumerable<string> Projects => _roots.Select(r => r.project).Distinct();

    public static FolderTable Read(string repo)
    {
        var table = new FolderTable();
        foreach (var raw in File.ReadAllLines(Path.Combine(repo, RelativePath)))
        {
            var p = raw.Trim().Split(' ', 4, StringSplitOptions.RemoveEmptyEntries);
            if (p.Length == 0 || p[0].StartsWith('#')) continue;
            switch (p[0])
            {
                case "root": table._roots.Add((p[1], p[2], p[3])); break;
                case "keep": table.Keeps.Add((table.ProjectOf(p[1]), p[1], p[2], p.Length > 3 ? p[3] : "")); break;
                case "whole": table.Whole.Add(p[1]); break;
                case "rename": table.Renames.Add((p[1], p[2])); break;
                default: throw new InvalidDataException(RelativePath + ": " + raw);
            }
        }
        return table;
    }

    private string ProjectOf(string path) => Projects.Where(p => path == p || path.StartsWith(p + "/", StringComparison.Ordinal)).MaxBy(p => p.Length) ?? "";

    /// <summary>
    /// The folder (from the repository's root) that holds the namespace in the project: below the root that is the
    /// namespace's longest prefix, one folder per further segment; null when no root holds it.
    /// </summary>
    public string? FolderOf(string project, string ns)
    {
        var root = _roots.Where(r => r.project == project && (ns == r.ns || ns.StartsWith(r.ns + ".", StringComparison.Ordinal))).OrderByDescending(r => r.ns.Length).FirstOrDefault();
        if (root.project is null) return null;
        var rest = ns.Length == root.ns.Length ? [] : ns[(root.ns.Length + 1)..].Split('.');
        return string.Join('/', new[] { project }.Concat(root.folder == "." ? [] : root.folder.Split('/')).Concat(rest));
    }

    /// <summary>Whether a "keep" line names the file, or the folder it stands in, for this namespace.</summary>
    public bool Kept(string file, string ns) =>
        Keeps.Any(k => k.ns == ns && (k.path == file || k.path == Path.GetDirectoryName(file)!.Replace('\\', '/')));

    /// <summary>The project's source files, from the repository's root, in order.</summary>
    public static IEnumerable<string> SourceFiles(string repo, string project) =>
        Directory.EnumerateFiles(Path.Combine(repo, project), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(repo, f).Replace('\\', '/'))
            .Where(f => !f[(project.Length + 1)..].StartsWith("obj/", StringComparison.Ordinal) && !f[(project.Length + 1)..].StartsWith("bin/", StringComparison.Ordinal))
            .OrderBy(f => f, StringComparer.Ordinal);

    public static CompilationUnitSyntax Parse(string repo, string file) =>
        CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(repo, file)), new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();

    /// <summary>The file's top-level types with their namespaces; a file-local type is its file's helper and does not count.</summary>
    public static List<(string ns, MemberDeclarationSyntax type)> Types(CompilationUnitSyntax unit)
    {
        var found = new List<(string, MemberDeclarationSyntax)>();
        void Walk(SyntaxList<MemberDeclarationSyntax> members, string ns)
        {
            foreach (var m in members)
            {
                if (m is BaseNamespaceDeclarationSyntax block) Walk(block.Members, ns.Length == 0 ? block.Name.ToString() : ns + "." + block.Name);
                else if (m is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax && !m.Modifiers.Any(SyntaxKind.FileKeyword)) found.Add((ns, m));
            }
        }
        Walk(unit.Members, "");
        return found;
    }

    /// <summary>
    /// The name of a type's file: its name, and for a generic type its arity after a dot ("SecondsCountdown.T",
    /// "OneOf.T2"), so a type and its generic twin each have a file.
    /// </summary>
    public static string FileStem(MemberDeclarationSyntax m)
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

    /// <summary>A component list of one family (a *Components.cs file) keeps its components together.</summary>
    public static bool IsFamily(string file) => Regex.IsMatch(Path.GetFileName(file), @"Components?(\.[A-Za-z]+)?\.cs$");

    /// <summary>The file is named after the type, or after the type and a part's name ("AdsTrackingExtension.Fields.cs").</summary>
    public static bool NamedAfter(string file, string stem)
    {
        var own = Path.GetFileNameWithoutExtension(file);
        return own == stem || own.StartsWith(stem + ".", StringComparison.Ordinal);
    }
}
