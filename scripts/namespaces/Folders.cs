using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Kestrow.Tests.App;

/// <summary>
/// The moves after the folder table (tests/Kestrow.Tests/App/FolderNamespaces.txt, read by FolderTable.cs beside it): the moves that make every source file stand in
/// the folder its namespace names, named after its one type. The table gives each project folder its namespace roots
/// ("root src/Kestrow Vexmoor.Ostrane.TrafficPuzzle trafficpuzzle"); a namespace is placed under the root that is its
/// longest prefix, one folder per further segment (lower case where the folder is new). "keep" lines name the files
/// whose namespace stays apart from their folder, "whole" lines the files that keep several types, each with its reason.
/// </summary>
static class Folders
{
    public static FolderTable Load(string repo) => FolderTable.Read(repo);
    public static IEnumerable<string> SourceFiles(string repo, string project) => FolderTable.SourceFiles(repo, project);
    public static CompilationUnitSyntax Parse(string repo, string file) => FolderTable.Parse(repo, file);
    public static List<(string ns, MemberDeclarationSyntax type)> Types(CompilationUnitSyntax unit) => FolderTable.Types(unit);
    public static string MetadataName(MemberDeclarationSyntax m) => FolderTable.FileStem(m);
    public static bool IsFamily(string file) => FolderTable.IsFamily(file);
    public static bool NamedAfter(string file, string stem) => FolderTable.NamedAfter(file, stem);

    /// <summary>The files that hold more than one top-level type outside the families and the listed exceptions.</summary>
    public static void ListMultiType(string repo)
    {
        var table = Load(repo);
        foreach (var project in table.Projects)
            foreach (var file in SourceFiles(repo, project))
            {
                var types = Types(Parse(repo, file));
                // A "whole" line names the file where it stands after the moves.
                var single = types.Select(t => t.ns).Distinct().ToList();
                var after = single.Count == 1 && table.FolderOf(project, single[0]) is { } folder ? folder + "/" + Path.GetFileName(file) : file;
                if (table.Whole.Contains(file) || table.Whole.Any(w => string.Equals(w, after, StringComparison.OrdinalIgnoreCase))) continue;
                // A family file is one family only while it stays in one namespace.
                if (IsFamily(file) ? types.Select(t => t.ns).Distinct().Count() > 1 : types.Count > 1) Console.WriteLine(file);
            }
    }

    /// <summary>
    /// Moves every file whose namespace its folder does not name to the folder it names, names every file of one type
    /// after that type, and makes the documents, scripts and tests that name a moved file name it where it went.
    /// </summary>
    public static void Follow(string repo, string? splitLog)
    {
        var table = Load(repo);
        var moves = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var taken = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var project in table.Projects) foreach (var f in SourceFiles(repo, project)) taken.Add(f);
        var strays = new List<string>();
        foreach (var project in table.Projects)
            foreach (var file in SourceFiles(repo, project))
            {
                var unit = Parse(repo, file);
                var types = Types(unit);
                var namespaces = types.Select(t => t.ns).Distinct().ToList();
                if (namespaces.Count != 1) { if (namespaces.Count > 1) strays.Add(file + " (several namespaces)"); continue; }
                var ns = namespaces[0];
                var dir = Path.GetDirectoryName(file)!.Replace('\\', '/');
                if (!table.Kept(file, ns))
                {
                    var folder = table.FolderOf(project, ns);
                    if (folder is null) { strays.Add($"{file} ({ns}: no root)"); continue; }
                    if (!string.Equals(folder, dir, StringComparison.OrdinalIgnoreCase)) dir = Cased(repo, folder);
                }
                var name = Path.GetFileName(file);
                if (types.Count == 1 && !IsFamily(file))
                {
                    var meta = MetadataName(types[0].type);
                    if (!NamedAfter(file, meta))
                    {
                        var stem = Path.GetFileNameWithoutExtension(file);
                        var partial = types[0].type.Modifiers.Any(SyntaxKind.PartialKeyword);
                        // A part of a partial type keeps its own name after the type's; a generic type's file gains its arity.
                        name = (partial && !meta.StartsWith(stem) ? meta + "." + stem : meta) + ".cs";
                    }
                }
                var target = dir + "/" + name;
                if (target == file) continue;
                if (taken.Contains(target))
                {
                    // A part of a partial type meeting its other parts: named after the folder it came from.
                    var from = Path.GetFileName(Path.GetDirectoryName(file))!;
                    target = dir + "/" + Path.GetFileNameWithoutExtension(name) + "." + char.ToUpperInvariant(from[0]) + from[1..] + ".cs";
                    for (var i = 2; taken.Contains(target); i++) target = dir + "/" + Path.GetFileNameWithoutExtension(name) + "." + i + ".cs";
                }
                taken.Remove(file);
                taken.Add(target);
                moves[file] = target;
            }
        foreach (var (from, to) in moves)
        {
            Directory.CreateDirectory(Path.Combine(repo, Path.GetDirectoryName(to)!));
            if (string.Equals(from, to, StringComparison.OrdinalIgnoreCase))
                File.Move(Path.Combine(repo, from), Path.Combine(repo, to + ".moving"));
            File.Move(Path.Combine(repo, string.Equals(from, to, StringComparison.OrdinalIgnoreCase) ? to + ".moving" : from), Path.Combine(repo, to));
            Console.WriteLine($"{from} -> {to}");
        }
        foreach (var project in table.Projects) RemoveEmpty(Path.Combine(repo, project));
        // A file split in several: its pieces where they went.
        var pieces = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (splitLog is not null && File.Exists(splitLog))
            foreach (var line in File.ReadAllLines(splitLog).Select(l => l.Split(" -> ")).Where(p => p.Length == 2))
                (pieces.TryGetValue(line[0], out var list) ? list : pieces[line[0]] = new()).Add(moves.TryGetValue(line[1], out var to) ? to : line[1]);
        foreach (var (from, list) in pieces)
            if (File.Exists(Path.Combine(repo, from))) list.Add(moves.TryGetValue(from, out var to) ? to : from);
        RewritePaths(repo, moves, pieces, table.Projects.ToList());
        foreach (var s in strays) Console.Error.WriteLine("stays: " + s);
        Console.Error.WriteLine($"{moves.Count} files moved or renamed");
    }

    /// <summary>
    /// Of a split file's pieces, the one whose type the text names nearest the path (within a few lines); else the
    /// folder that holds them.
    /// </summary>
    static string Piece(string text, int at, List<string> parts)
    {
        var from = Math.Max(0, at - 400);
        var window = text[from..Math.Min(text.Length, at + 400)];
        var best = parts.Select(p => (p, hits: Regex.Matches(window, @"\b" + Regex.Escape(Path.GetFileName(p).Split('.')[0]) + @"\b").Select(h => Math.Abs(from + h.Index - at)).DefaultIfEmpty(int.MaxValue).Min()))
            .OrderBy(x => x.hits).First();
        if (best.hits != int.MaxValue) return best.p;
        var dirs = parts.Select(p => Path.GetDirectoryName(p)!.Replace('\\', '/')).Distinct().ToList();
        return dirs.Count == 1 ? dirs[0] : parts[0];
    }

    /// <summary>The folder with the case of the folders that exist already; a new segment is lower case.</summary>
    static string Cased(string repo, string folder)
    {
        var at = repo;
        var parts = new List<string>();
        foreach (var seg in folder.Split('/'))
        {
            var existing = Directory.Exists(at) ? Directory.EnumerateDirectories(at).Select(Path.GetFileName).FirstOrDefault(d => string.Equals(d, seg, StringComparison.OrdinalIgnoreCase)) : null;
            var chosen = existing ?? (parts.Count < 2 ? seg : seg.ToLowerInvariant());
            parts.Add(chosen);
            at = Path.Combine(at, chosen);
        }
        return string.Join('/', parts);
    }

    static void RemoveEmpty(string dir)
    {
        foreach (var d in Directory.GetDirectories(dir)) RemoveEmpty(d);
        if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
    }

    /// <summary>
    /// A path of a moved file in a document, a script or a test becomes its new path: written from the repository's
    /// root, or from its project's folder (a test reading the game's source names it so).
    /// </summary>
    public static void RewritePaths(string repo, IDictionary<string, string> moves, Dictionary<string, List<string>> pieces, List<string> projects)
    {
        var byPath = new Dictionary<string, string>(moves, StringComparer.Ordinal);
        foreach (var (from, to) in moves)
            foreach (var p in projects.Where(p => from.StartsWith(p + "/") && to.StartsWith(p + "/")))
                byPath.TryAdd(from[(p.Length + 1)..], to[(p.Length + 1)..]);
        var texts = new[] { "docs", "scripts", "tests", "bench", "tools", ".ci" }
            .Where(d => Directory.Exists(Path.Combine(repo, d)))
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(repo, d), "*", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(repo, "*.md")).Concat(Directory.EnumerateFiles(repo, "*.sh")).Append(Path.Combine(repo, "BannedSymbols.txt"))
            .Select(f => Path.GetRelativePath(repo, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/") && !f.StartsWith("scripts/namespaces/") && !f.EndsWith(Path.GetFileName(FolderTable.RelativePath)))
            .Where(f => Path.GetExtension(f) is ".md" or ".sh" or ".py" or ".txt" or ".cs" or ".json" or ".yml" or "" && File.Exists(Path.Combine(repo, f)))
            .OrderBy(f => f, StringComparer.Ordinal);
        var pathLike = new Regex(@"(?<![\w./-])[\w.-]+(?:/[\w.`-]+)+\.cs(?![\w])");
        foreach (var file in texts)
        {
            var text = File.ReadAllText(Path.Combine(repo, file));
            var result = pathLike.Replace(text, m =>
            {
                if (byPath.TryGetValue(m.Value, out var to)) return to;
                return pieces.TryGetValue(m.Value, out var parts) ? Piece(text, m.Index, parts) : m.Value;
            });
            if (result != text) { File.WriteAllText(Path.Combine(repo, file), result); Console.WriteLine($"{file}: paths follow"); }
        }
    }
}
