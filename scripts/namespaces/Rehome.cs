using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

/// <summary>
/// Moves files of the game into a sub-folder of their folder (a feature's <c>systems/</c>, <c>views/</c>, <c>model/</c>)
/// and their types into the namespace of that sub-folder: every file of every project that names a moved type gets the
/// using it needs, a name qualified by the old namespace is qualified by the new one, and the file moves with git.
/// A file is left where it is when it declares a component (the generated accessors are named after its namespace) or a
/// part of a partial type whose other parts stay behind (a generated configuration or process-static part follows its hand-written one).
/// </summary>
static class Rehome
{
    public static void Run(string repo, string movesFile)
    {
        var lines = File.ReadAllLines(movesFile).Where(l => l.Trim().Length > 0)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        // A third column names the namespace outright (a move to another feature's folder); else the sub-folder's is added to the file's.
        var explicitNs = lines.Where(p => p.Length > 2).ToDictionary(p => Path.GetFullPath(Path.Combine(repo, "src/Kestrow", p[0])), p => p[2]);
        var moves = lines.ToDictionary(p => Path.GetFullPath(Path.Combine(repo, "src/Kestrow", p[0])), p => Path.GetFullPath(Path.Combine(repo, "src/Kestrow", p[1])));

        var gameProject = Workspace.ConsumerProjects[0];
        var items = Workspace.ConsumerProjects.ToDictionary(p => p, p => Workspace.ProjectItems(repo, p));
        var (gameFiles, gameRefs, gameDefines) = items[gameProject];
        var game = Workspace.Compile("Kestrow", gameFiles, gameRefs, gameDefines);

        // Which files move, and the namespace each moved type takes.
        var newNamespace = new Dictionary<string, string>(); // file -> namespace after
        var oldNamespace = new Dictionary<string, string>(); // file -> namespace before
        var typeHome = new Dictionary<INamedTypeSymbol, string>(SymbolEqualityComparer.Default);
        foreach (var tree in game.SyntaxTrees.Where(t => moves.ContainsKey(t.FilePath)))
        {
            var unit = tree.GetCompilationUnitRoot();
            var model = game.GetSemanticModel(tree);
            var ns = unit.Members.Count == 1 ? unit.Members[0] as BaseNamespaceDeclarationSyntax : null;
            if (ns is null || ns.Members.OfType<BaseNamespaceDeclarationSyntax>().Any()) { Skip(tree.FilePath, "not one namespace"); continue; }
            var types = ns.Members.OfType<BaseTypeDeclarationSyntax>().Select(t => (INamedTypeSymbol)model.GetDeclaredSymbol(t)!)
                .Concat(ns.Members.OfType<DelegateDeclarationSyntax>().Select(d => (INamedTypeSymbol)model.GetDeclaredSymbol(d)!)).ToList();
            if (ns.Name.ToString() == "Kestrow") { Skip(tree.FilePath, "in the generated family's namespace"); continue; }
            if (types.Any(t => t.AllInterfaces.Any(i => i.Name == "IComponent"))) { Skip(tree.FilePath, "declares a component"); continue; }
            var strays = types.SelectMany(t => t.DeclaringSyntaxReferences).Select(r => r.SyntaxTree.FilePath)
                .Where(f => f != tree.FilePath && !f.Contains("ConfigGenerator") && !f.Contains("ProcessStaticGenerator") && !(moves.TryGetValue(f, out var to) && Path.GetDirectoryName(to) == Path.GetDirectoryName(moves[tree.FilePath]))).ToList();
            if (strays.Count > 0) { Skip(tree.FilePath, "a partial type with parts in " + Path.GetFileName(strays[0])); continue; }
            var sub = Path.GetFileName(Path.GetDirectoryName(moves[tree.FilePath])!);
            var after = explicitNs.GetValueOrDefault(tree.FilePath) ?? ns.Name + "." + char.ToUpperInvariant(sub[0]) + sub[1..];
            newNamespace[tree.FilePath] = after;
            oldNamespace[tree.FilePath] = ns.Name.ToString();
            foreach (var t in types) typeHome[t] = after;
        }
        // A generated configuration class with no hand-written part follows its interface.
        foreach (var tree in game.SyntaxTrees.Where(t => t.FilePath.Contains("ConfigGenerator")))
        {
            var model = game.GetSemanticModel(tree);
            foreach (var decl in tree.GetCompilationUnitRoot().DescendantNodes().OfType<ClassDeclarationSyntax>())
            {
                var type = (INamedTypeSymbol)model.GetDeclaredSymbol(decl)!;
                if (type.ContainingType is not null || typeHome.ContainsKey(type)) continue;
                var home = type.AllInterfaces.Select(i => typeHome.GetValueOrDefault(i.OriginalDefinition)).FirstOrDefault(h => h is not null);
                if (home is not null && type.DeclaringSyntaxReferences.All(r => r.SyntaxTree.FilePath.Contains("/obj/"))) typeHome[type] = home;
            }
        }
        Console.Error.WriteLine($"moving {newNamespace.Count} files, {typeHome.Count} types");
        var byName = typeHome.ToDictionary(k => k.Key.ToDisplayString(), k => k.Value);

        // The game's namespaces and the types each declares by name, as they are after the move.
        var namespaces = new HashSet<string>(StringComparer.Ordinal);
        var typesAt = new Dictionary<(string ns, string name), int>();
        void Walk(INamespaceSymbol ns)
        {
            if (!ns.IsGlobalNamespace) namespaces.Add(ns.ToDisplayString());
            foreach (var t in ns.GetTypeMembers())
            {
                var at = typeHome.GetValueOrDefault(t) ?? ns.ToDisplayString();
                typesAt[(at, t.Name)] = typesAt.GetValueOrDefault((at, t.Name)) + 1;
            }
            foreach (var c in ns.GetNamespaceMembers()) Walk(c);
        }
        Walk(game.Assembly.GlobalNamespace);
        // The namespaces the move creates: a type of another namespace named plainly where one of them is nearer the file
        // (Varnix's Systems beside a new ….Systems) is captured by it.
        var created = typeHome.Values.SelectMany(Chain).Where(n => !namespaces.Contains(n)).ToHashSet(StringComparer.Ordinal);
        foreach (var home in typeHome.Values) namespaces.Add(home);

        // The namespaces that still hold a type after the move, with their enclosing ones: a using of any other of the game's goes.
        var live = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (ns, _) in typesAt.Keys) foreach (var c in Chain(ns)) live.Add(c);

        // Whether a simple name, imported from home, is captured by a namespace or another type of that name nearer the file.
        bool Captured(string name, string own, string home)
        {
            foreach (var c in Chain(own))
            {
                if (c == home) return false;
                if (namespaces.Contains(c + "." + name) || typesAt.ContainsKey((c, name))) return true;
            }
            return false;
        }

        foreach (var project in Workspace.ConsumerProjects)
        {
            var compilation = project == gameProject ? game : Workspace.Compile(Path.GetFileNameWithoutExtension(project), items[project].compile, items[project].refs, items[project].defines);
            var edited = 0;
            foreach (var tree in compilation.SyntaxTrees.Where(t => !t.FilePath.Contains("/obj/") && t.FilePath.StartsWith(repo)))
            {
                var model = compilation.GetSemanticModel(tree);
                var unit = tree.GetCompilationUnitRoot();
                var own = newNamespace.GetValueOrDefault(tree.FilePath)
                    ?? unit.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() ?? "";
                var needed = new SortedSet<string>(StringComparer.Ordinal);
                // A file moved out of its old namespace's chain (model/ to views/) still names that namespace's types.
                if (oldNamespace.TryGetValue(tree.FilePath, out var left) && !InChain(own, left) && live.Contains(left)) needed.Add(left);
                var replacements = new List<(TextSpan span, string text)>();
                var used = new HashSet<(string name, string home)>();

                string? Home(ISymbol? sym)
                {
                    var type = sym switch
                    {
                        INamedTypeSymbol t => t.OriginalDefinition,
                        IMethodSymbol { MethodKind: MethodKind.Constructor } c => c.ContainingType.OriginalDefinition,
                        IMethodSymbol { ReducedFrom: not null } ext => ext.ContainingType,
                        { ContainingType: { IsExtension: true } block } => block.ContainingType,
                        _ => null,
                    };
                    while (type?.ContainingType is not null) type = type.ContainingType;
                    if (type is null) return null;
                    if (typeHome.TryGetValue(type, out var home)) return home;
                    // The tests and tools bind the game's types from its assembly, not its source.
                    return byName.GetValueOrDefault(type.ToDisplayString());
                }

                foreach (var node in unit.DescendantNodes(descendIntoTrivia: true).OfType<SimpleNameSyntax>())
                {
                    if (node.Ancestors().Any(a => a is UsingDirectiveSyntax)) continue;
                    var info = model.GetSymbolInfo(node);
                    var sym = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                    var home = Home(sym);
                    if (home is null)
                    {
                        var stay = (sym as INamedTypeSymbol ?? (sym as IMethodSymbol is { MethodKind: MethodKind.Constructor } ctor ? ctor.ContainingType : null))?.OriginalDefinition;
                        if (stay is { ContainingType: null } && !stay.ContainingNamespace.IsGlobalNamespace && IsPlain(node)
                            && Chain(own).Any(c => created.Contains(c + "." + node.Identifier.Text)))
                            replacements.Add((node.Identifier.Span, "global::" + stay.ContainingNamespace.ToDisplayString() + "." + node.Identifier.Text));
                        continue;
                    }
                    var qualifier = node.Parent switch
                    {
                        QualifiedNameSyntax q when q.Right == node => q.Left,
                        MemberAccessExpressionSyntax m when m.Name == node => m.Expression,
                        QualifiedCrefSyntax c when c.Container != node => c.Container,
                        _ => null,
                    };
                    if (node.Parent is NameMemberCrefSyntax { Parent: QualifiedCrefSyntax qc } && qc.Member == node.Parent) qualifier = qc.Container;
                    if (qualifier is not null)
                    {
                        // Qualified by its old namespace: qualified by the new one. Qualified by a type, or a member access on a value: as is,
                        // but an extension member needs its class's namespace imported.
                        if (model.GetSymbolInfo(qualifier).Symbol is INamespaceSymbol && sym is INamedTypeSymbol)
                            replacements.Add((qualifier.Span, "global::" + home));
                        else if (sym is IMethodSymbol { ReducedFrom: not null } || sym?.ContainingType is { IsExtension: true })
                            if (!InChain(own, home)) needed.Add(home);
                        continue;
                    }
                    if (InChain(own, home)) continue;
                    if (sym is INamedTypeSymbol && Captured(node.Identifier.Text, own, home))
                    {
                        replacements.Add((node.Identifier.Span, "global::" + home + "." + node.Identifier.Text));
                        continue;
                    }
                    needed.Add(home);
                    if (sym is INamedTypeSymbol named) used.Add((named.Name, home));
                }
                // Usings of a static class that moved.
                foreach (var u in unit.DescendantNodes().OfType<UsingDirectiveSyntax>().Where(u => u.StaticKeyword.RawKind != 0 || u.Alias is not null))
                    if (u.Name is { } name && Home(model.GetSymbolInfo(name).Symbol) is { } h && name is QualifiedNameSyntax qn)
                        replacements.Add((qn.Left.Span, "global::" + h));

                var present = unit.Usings.Where(u => u.Alias is null && u.StaticKeyword.RawKind == 0).Select(u => u.Name!.ToString()).ToHashSet();
                foreach (var gone in unit.Usings.Where(u => u.Alias is null && u.StaticKeyword.RawKind == 0 && namespaces.Contains(u.Name!.ToString()) && !live.Contains(u.Name!.ToString())))
                    replacements.Add((gone.FullSpan, ""));
                needed.ExceptWith(present);
                // A moved type whose name another imported namespace declares too is named by an alias.
                var imported = present.Concat(needed).Concat(ImplicitUsings).ToHashSet();
                foreach (var (name, home) in used)
                    if (imported.Any(ns => ns != home && (typesAt.ContainsKey((ns, name))
                            || compilation.GetTypeByMetadataName(ns + "." + name) is { } other && !namespaces.Contains(other.ContainingNamespace.ToDisplayString())))
                        && !unit.Usings.Any(u => u.Alias?.Name.Identifier.Text == name))
                        needed.Add($"{name} = global::{home}.{name}");
                var moved = newNamespace.ContainsKey(tree.FilePath);
                if (needed.Count == 0 && replacements.Count == 0 && !moved) continue;
                edited++;
                var text = tree.GetText().ToString();
                foreach (var (span, rep) in replacements.Distinct().OrderByDescending(r => r.span.Start)) text = text[..span.Start] + rep + text[span.End..];
                if (moved) text = SetNamespace(text, own);
                text = AddUsings(text, needed);
                File.WriteAllText(tree.FilePath, text, new UTF8Encoding(HasBom(tree.FilePath)));
            }
            Console.Error.WriteLine($"{project}: {edited} files of {compilation.SyntaxTrees.Count()}, {compilation.GetDiagnostics().Count(d => d.Severity == DiagnosticSeverity.Error)} errors: {compilation.GetDiagnostics().FirstOrDefault(d => d.Severity == DiagnosticSeverity.Error)}");
        }
        RewriteTexts(repo, typeHome, newNamespace.Keys.ToDictionary(f => Path.GetRelativePath(repo, f), f => Path.GetRelativePath(repo, moves[f])));
        foreach (var file in newNamespace.Keys)
        {
            if (moves[file] == file) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(moves[file])!);
            Git(repo, $"mv \"{file}\" \"{moves[file]}\"");
        }
    }

    static readonly string[] ImplicitUsings = { "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks" };

    static IEnumerable<string> Chain(string ns)
    {
        var parts = ns.Split('.', StringSplitOptions.RemoveEmptyEntries);
        for (var i = parts.Length; i > 0; i--) yield return string.Join('.', parts[..i]);
    }

    static void Skip(string file, string why) => Console.Error.WriteLine($"stays: {Path.GetFileName(file)} ({why})");

    /// <summary>
    /// The tests' data files name types by their full names and the documents name files by their paths: both follow
    /// the move (a name or path is replaced only where no identifier character goes on after it).
    /// </summary>
    static void RewriteTexts(string repo, Dictionary<INamedTypeSymbol, string> typeHome, Dictionary<string, string> paths)
    {
        var names = typeHome.Where(k => !k.Key.ContainingNamespace.IsGlobalNamespace)
            .GroupBy(k => k.Key.ContainingNamespace.ToDisplayString() + "." + k.Key.Name).ToDictionary(g => g.Key, g => g.First().Value + "." + g.First().Key.Name);
        // In the tests' code only strings and comments still hold the old names: the names in code were rewritten above.
        var files = Directory.EnumerateFiles(Path.Combine(repo, "tests"), "*.txt", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(repo, "tests"), "*.cs", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(Path.Combine(repo, "docs"), "*.md", SearchOption.AllDirectories)).Append(Path.Combine(repo, "README.md"))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/") && File.Exists(f));
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            var result = System.Text.RegularExpressions.Regex.Replace(text, @"(?<![\w.])[A-Za-z_][\w]*(\.[A-Za-z_][\w]*)+(?![\w])", m =>
                names.TryGetValue(m.Value, out var to) ? to : Member(m.Value));
            foreach (var (from, to) in paths) result = result.Replace(from, to);

            // A member named after its type's full name ("Ns.Type.Field").
            string Member(string dotted)
            {
                for (var cut = dotted.LastIndexOf('.'); cut > 0; cut = dotted.LastIndexOf('.', cut - 1))
                    if (names.TryGetValue(dotted[..cut], out var type)) return type + dotted[cut..];
                return dotted;
            }
            if (result != text) File.WriteAllText(file, result);
        }
    }

    /// <summary>Whether the name stands alone: not the right of a qualified name or member access, nor a member binding.</summary>
    static bool IsPlain(SimpleNameSyntax node) => node.Parent switch
    {
        QualifiedNameSyntax q => q.Left == node,
        MemberAccessExpressionSyntax m => m.Expression == node,
        MemberBindingExpressionSyntax => false,
        QualifiedCrefSyntax => false,
        NameMemberCrefSyntax { Parent: QualifiedCrefSyntax } => false,
        _ => true,
    };

    static bool InChain(string own, string home) => own == home || own.StartsWith(home + ".", StringComparison.Ordinal);

    static string SetNamespace(string text, string ns)
    {
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        var decl = unit.Members.OfType<BaseNamespaceDeclarationSyntax>().Single();
        return text[..decl.Name.SpanStart] + ns + text[decl.Name.Span.End..];
    }

    /// <summary>Adds the usings to the file's top block, keeping it sorted (System first) where it is a plain block.</summary>
    static string AddUsings(string text, SortedSet<string> needed)
    {
        if (needed.Count == 0) return text;
        var nl = text.Contains("\r\n") ? "\r\n" : "\n";
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        var added = needed.Select(n => $"using {n};").ToList();
        if (unit.Usings.Count == 0)
        {
            var at = unit.Members.Count > 0 ? unit.Members[0].FullSpan.Start : 0;
            if (unit.AttributeLists.Count > 0) at = unit.AttributeLists[0].FullSpan.Start;
            return text[..at] + string.Join(nl, added) + nl + nl + text[at..];
        }
        var start = unit.Usings[0].SpanStart;
        var end = unit.Usings.Last().FullSpan.End;
        var lines = text[start..end].Split(nl).Where(l => l.Length > 0).ToList();
        if (lines.All(l => l.StartsWith("using ") && !l.StartsWith("using static ") && !l.Contains('=')))
        {
            var all = lines.Concat(added).Distinct()
                .OrderBy(l => l.StartsWith("using System;") || l.StartsWith("using System.") ? 0 : 1).ThenBy(l => l.TrimEnd(';'), StringComparer.Ordinal);
            return text[..start] + string.Join(nl, all) + nl + text[end..];
        }
        return text[..end] + string.Join(nl, added) + nl + text[end..];
    }

    static bool HasBom(string path)
    {
        var b = File.ReadAllBytes(path);
        return b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF;
    }

    static void Git(string repo, string args)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("git", args) { WorkingDirectory = repo })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("git " + args);
    }
}
