using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Microsoft.CodeAnalysis.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

// namespace-mover <repo> <dry|apply|split> [projects...]
// Moves the game's global-namespace files into namespaces after their folders and adds the usings every
// consumer needs, from the semantic model of the tree as it is before the move.
var repo = Path.GetFullPath(args[0]);
var apply = args[1] == "apply";
if (args[1] == "list-multitype")
{
    Folders.ListMultiType(repo);
    return;
}
if (args[1] == "follow-folders")
{
    Folders.Follow(repo, args.Length > 2 ? args[2] : null);
    return;
}
if (args[1] == "renames")
{
    // The table's renames as moves for the rehoming: the file stays, its namespace changes.
    var table = Folders.Load(repo);
    var lines = table.Renames.Where(r => File.Exists(Path.Combine(repo, r.path)) && !System.Text.RegularExpressions.Regex.IsMatch(File.ReadAllText(Path.Combine(repo, r.path)), @"namespace\s+" + System.Text.RegularExpressions.Regex.Escape(r.ns) + @"\s*[;{]"))
        .Select(r => $"{r.path["src/Kestrow/".Length..]} {r.path["src/Kestrow/".Length..]} {r.ns}");
    File.WriteAllLines(args[2], lines);
    return;
}
if (args[1] == "rehome")
{
    Rehome.Run(repo, args[2]);
    return;
}
if (args[1] == "split-types")
{
    // Each top-level type of the named files goes to a file of its own, named after it, with the file's usings and its
    // namespace's. A file of several namespace blocks is split the same way, each type keeping its block's namespace;
    // a block is written file-scoped, one level less indented. Types of one name and namespace (a type and its generic
    // twin) share a file. With --own-folder the new files go to a folder named after the split file, beside it (for the
    // modules of one folder that each declare types of the same names).
    var ownFolder = args.Contains("--own-folder");
    foreach (var file in args[2..].Where(a => a != "--own-folder").Select(f => Path.GetFullPath(Path.Combine(repo, f))))
    {
        var text = File.ReadAllText(file);
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        var blocks = unit.Members.OfType<BaseNamespaceDeclarationSyntax>().ToList();
        if (blocks.Count == 0 || blocks.Count != unit.Members.Count || unit.AttributeLists.Count > 0 || blocks.Any(b => b.Members.OfType<BaseNamespaceDeclarationSyntax>().Any()))
        {
            Console.Error.WriteLine($"stays: {Path.GetRelativePath(repo, file)} (not namespaces of types)");
            continue;
        }
        var fileUsings = string.Concat(unit.Usings.Select(u => u.ToFullString()));
        string Header(BaseNamespaceDeclarationSyntax ns)
        {
            var usings = fileUsings + string.Concat(ns.Usings.Select(u => u.ToString() + "\n"));
            return usings.Trim().Length == 0 ? "namespace " + ns.Name + ";\n\n" : usings.TrimEnd() + "\n\nnamespace " + ns.Name + ";\n\n";
        }
        string Body(BaseNamespaceDeclarationSyntax ns, MemberDeclarationSyntax member)
        {
            var body = member.ToFullString().TrimStart('\r', '\n').TrimEnd() + "\n";
            if (ns is FileScopedNamespaceDeclarationSyntax) return body;
            return string.Join("\n", body.Split('\n').Select(l => l.StartsWith("    ") ? l[4..] : l));
        }
        var kept = Path.GetFileNameWithoutExtension(file);
        var dir = ownFolder ? Path.Combine(Path.GetDirectoryName(file)!, kept.ToLowerInvariant()) : Path.GetDirectoryName(file)!;
        if (blocks.SelectMany(b => b.Members).Any(m => Folders.MetadataName(m).Length == 0)) throw new InvalidOperationException($"{file}: a member that is not a type");
        // A file-local type is the file's helper: it goes with each type that names it.
        bool Local(MemberDeclarationSyntax m) => m.Modifiers.Any(SyntaxKind.FileKeyword);
        // One file per type (a generic type's name carries its arity: Result`1.cs); a name declared in two namespaces of
        // the file takes the namespace's last segment too.
        var groups = blocks.SelectMany(ns => ns.Members.Where(m => !Local(m)).GroupBy(Folders.MetadataName).Select(g => (ns, members: g.ToList(), name: g.Key))).ToList();
        var twice = groups.GroupBy(g => g.name).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        var plan = groups.Select(g => (g.ns, g.members, stem: twice.Contains(g.name) ? g.name + "." + g.ns.Name.ToString().Split('.').Last() : g.name)).ToList();
        var locals = blocks.SelectMany(ns => ns.Members.Where(Local).Select(m => (ns, m))).ToList();
        if (plan.Count < 2 && !ownFolder) continue;
        // The type the file is named after keeps the file; a type whose name another file already has (a part of a
        // partial type, say) is named after both.
        var stay = plan.Where(p => !ownFolder && p.stem == kept).ToList();
        if (ownFolder && Directory.Exists(dir)) throw new InvalidOperationException($"{dir} exists already");
        Directory.CreateDirectory(dir);
        string WithLocals(BaseNamespaceDeclarationSyntax ns, List<MemberDeclarationSyntax> members, bool first)
        {
            var text = string.Join("\n", members.Select(m => Body(ns, m)));
            var used = locals.Where(l => l.ns == ns && (first || System.Text.RegularExpressions.Regex.IsMatch(text, @"\b" + Folders.MetadataName(l.m).Split('.')[0] + @"\b"))).ToList();
            return text + string.Concat(used.Select(l => "\n" + Body(l.ns, l.m)));
        }
        var firstPiece = stay.Count > 0 ? stay[0] : plan[0];
        foreach (var (ns, members, stem) in plan.Except(stay))
        {
            var target = Path.Combine(dir, stem + ".cs");
            if (File.Exists(target)) target = Path.Combine(dir, stem + "." + kept + ".cs");
            File.WriteAllText(target, Header(ns) + WithLocals(ns, members, stay.Count == 0 && (ns, members, stem) == firstPiece));
            Console.WriteLine($"{Path.GetRelativePath(repo, file)} -> {Path.GetRelativePath(repo, target)}");
        }
        if (stay.Count == 0) File.Delete(file);
        else File.WriteAllText(file, Header(stay[0].ns) + WithLocals(stay[0].ns, stay[0].members, true));
    }
    return;
}
if (args[1] == "prune-usings")
{
    // Drops the usings the compiler finds unnecessary in the named files (after a split, say), each read in its own project.
    var targets = args[2..].Select(f => Path.GetFullPath(Path.Combine(repo, f))).ToHashSet();
    // A file's project is the one of its folder two levels down (src/Kestrow, tests/Kestrow.Tests, tools/LevelAuthoring…).
    var owners = targets.Select(f => Path.GetRelativePath(repo, f).Split('/')).Where(p => p.Length > 2 && p[0] is ("src" or "tests" or "bench" or "tools"))
        .Select(p => $"{p[0]}/{p[1]}/{p[1]}.csproj").Distinct().Where(p => File.Exists(Path.Combine(repo, p)));
    foreach (var owner in owners)
    {
        var (files, refs, defines) = ProjectItems(owner);
        var compilation = Compile(Path.GetFileNameWithoutExtension(owner), files, refs, defines);
        foreach (var tree in compilation.SyntaxTrees.Where(t => targets.Contains(t.FilePath)))
        {
            var unused = compilation.GetSemanticModel(tree).GetDiagnostics().Where(d => d.Id == "CS8019").Select(d => d.Location.SourceSpan).ToList();
            var root = tree.GetCompilationUnitRoot();
            var drop = root.Usings.Where(u => unused.Any(span => span.Contains(u.Span))).ToList();
            if (drop.Count == 0) continue;
            File.WriteAllText(tree.FilePath, root.RemoveNodes(drop, SyntaxRemoveOptions.KeepDirectives | SyntaxRemoveOptions.KeepUnbalancedDirectives)!.ToFullString());
            Console.WriteLine($"{Path.GetRelativePath(repo, tree.FilePath)}: {drop.Count} usings dropped");
        }
    }
    return;
}
if (args[1] == "split")
{
    // Files that hold both global types and a block namespace: each block goes to a file of its own.
    foreach (var file in Directory.EnumerateFiles(Path.Combine(repo, "src/Kestrow"), "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains("/obj/") && !f.Contains("/bin/")))
    {
        var text = File.ReadAllText(file);
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        var blocks = unit.Members.OfType<NamespaceDeclarationSyntax>().ToList();
        if (blocks.Count == 0 || !unit.Members.Any(m => m is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax)) continue;
        var usings = string.Concat(unit.Usings.Select(u => u.ToFullString()));
        foreach (var block in blocks)
        {
            var first = block.Members.OfType<BaseTypeDeclarationSyntax>().FirstOrDefault()?.Identifier.Text ?? "Types";
            var target = Path.Combine(Path.GetDirectoryName(file)!, first + ".cs");
            if (File.Exists(target)) target = Path.Combine(Path.GetDirectoryName(file)!, first + "." + block.Name.ToString().Split('.').Last() + ".cs");
            File.WriteAllText(target, usings + (usings.Length > 0 ? "\n" : "") + block.ToFullString().TrimStart('\n', '\r'));
            Console.WriteLine($"{Path.GetRelativePath(repo, file)} -> {Path.GetRelativePath(repo, target)}");
        }
        var rest = text;
        foreach (var block in blocks.OrderByDescending(b => b.FullSpan.Start)) rest = rest[..block.FullSpan.Start] + rest[block.FullSpan.End..];
        File.WriteAllText(file, rest.TrimEnd() + "\n");
    }
    return;
}
const string FamilyNamespace = "Kestrow";

var consumerProjects = Workspace.ConsumerProjects;

var compounds = new Dictionary<string, string>
{
    ["battlepass"] = "BattlePass", ["boosterjackpot"] = "BoosterJackpot", ["carbuilding"] = "CarBuilding", ["chestgame"] = "ChestGame",
    ["cheststreak"] = "ChestStreak", ["coinmultiplier"] = "CoinMultiplier", ["crosspromo"] = "CrossPromo", ["dailybonus"] = "DailyBonus",
    ["dailyrace"] = "DailyRace", ["dailyrewards"] = "DailyRewards", ["drawmode"] = "DrawMode", ["dynamiclinks"] = "DynamicLinks",
    ["eventhub"] = "EventHub", ["eventlevels"] = "EventLevels", ["exiteffects"] = "ExitEffects", ["gamestate"] = "GameState",
    ["gameswitcher"] = "GameSwitcher", ["gameui"] = "GameUi", ["giftbox"] = "GiftBox", ["goldencar"] = "GoldenCar",
    ["gumballmachine"] = "GumballMachine", ["highscore"] = "HighScore", ["leveleditor"] = "LevelEditor", ["levelend"] = "LevelEnd",
    ["levelmodes"] = "LevelModes", ["movesonmaintrack"] = "MovesOnMainTrack", ["nativeui"] = "NativeUi", ["noads"] = "NoAds",
    ["parkingpermit"] = "ParkingPermit", ["questtracks"] = "QuestTracks", ["safearea"] = "SafeArea", ["scavengerhunt"] = "ScavengerHunt",
    ["skinpieces"] = "SkinPieces", ["starbar"] = "StarBar", ["timetrials"] = "TimeTrials", ["trafficpuzzle"] = "TrafficPuzzle",
    ["userdata"] = "UserData", ["minigames"] = "MiniGames", ["levelmodes"] = "LevelModes", ["userdata"] = "UserData",
    ["rootsystems"] = "RootSystems", ["adjustsdk"] = "AdjustSdk", ["facebooksdk"] = "FacebookSdk", ["firebasesdk"] = "FirebaseSdk",
    ["assetcatalog"] = "AssetCatalog",
    ["ui"] = "Ui", ["iap"] = "Iap", ["ecs"] = "Ecs", ["svg"] = "Svg", ["questtracks"] = "QuestTracks", ["safearea"] = "SafeArea",
};
// Folder segments whose namespace would hide a type of the same name; read from a file so runs can be tuned.
var renames = new Dictionary<string, string>();
if (File.Exists(Path.Combine(repo, "scripts/namespaces/renames.txt")))
    foreach (var line in File.ReadAllLines(Path.Combine(repo, "scripts/namespaces/renames.txt")))
        if (line.Split('=') is [var k, var v]) renames[k.Trim()] = v.Trim();

string FolderNamespace(string relativeDir)
{
    if (renames.TryGetValue(relativeDir, out var whole)) return whole;
    var parts = relativeDir.Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => compounds.TryGetValue(p, out var c) ? c : char.ToUpperInvariant(p[0]) + p[1..]);
    return string.Join('.', new[] { "Kestrow" }.Concat(parts));
}

(List<string> compile, List<string> refs, string defines) ProjectItems(string project) => Workspace.ProjectItems(repo, project);

CSharpCompilation Compile(string name, List<string> files, List<string> refs, string defines) => Workspace.Compile(name, files, refs, defines);

bool IsGenerated(string path) => path.Contains("/obj/");

// 1. The game's own compilation: which file goes where, and where each global type lands.
var gameDir = Path.Combine(repo, "src/Kestrow");
var (gameFiles, gameRefs, gameDefines) = ProjectItems("src/Kestrow/Kestrow.csproj");
var game = Compile("Kestrow", gameFiles, gameRefs, gameDefines);
var familyTypes = new HashSet<string>();
foreach (var tree in game.SyntaxTrees.Where(t => t.FilePath.Contains("ContextFamilyGenerator")))
    foreach (var t in tree.GetCompilationUnitRoot().Members.OfType<BaseTypeDeclarationSyntax>())
        familyTypes.Add(t.Identifier.Text);
// Family types declared in a namespace file from generated code only.
var fileNamespace = new Dictionary<string, string>(); // moved file -> namespace
var typeNamespace = new Dictionary<string, string>(); // metadata name of a global type -> its new namespace
foreach (var tree in game.SyntaxTrees.Where(t => !IsGenerated(t.FilePath)))
{
    var unit = tree.GetCompilationUnitRoot();
    var types = unit.Members.Where(m => m is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax).ToList();
    if (types.Count == 0 || unit.Members.Any(m => m is BaseNamespaceDeclarationSyntax)) continue;
    var rel = Path.GetRelativePath(gameDir, Path.GetDirectoryName(tree.FilePath)!).Replace('\\', '/');
    if (rel == ".") rel = "";
    var names = types.Select(Name).ToList();
    var ns = names.Any(familyTypes.Contains) ? FamilyNamespace : FolderNamespace(rel);
    fileNamespace[tree.FilePath] = ns;
}
// A partial type spread over folders keeps one namespace: the one of its file named after it, else of its first file.
foreach (var tree in game.SyntaxTrees.Where(t => fileNamespace.ContainsKey(t.FilePath)))
{
    var model = game.GetSemanticModel(tree);
    foreach (var m in tree.GetCompilationUnitRoot().Members.OfType<TypeDeclarationSyntax>().Where(t => t.Modifiers.Any(SyntaxKind.PartialKeyword)))
    {
        var sym = model.GetDeclaredSymbol(m)!;
        var files = sym.DeclaringSyntaxReferences.Select(r => r.SyntaxTree.FilePath).Where(fileNamespace.ContainsKey).Distinct().OrderBy(f => f, StringComparer.Ordinal).ToList();
        if (files.Select(f => fileNamespace[f]).Distinct().Count() < 2) continue;
        var home = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == sym.Name) ?? files[0];
        foreach (var f in files) fileNamespace[f] = fileNamespace[home];
        Console.Error.WriteLine($"partial {sym.Name}: {files.Count} files in {fileNamespace[home]}");
    }
}
foreach (var tree in game.SyntaxTrees)
{
    var unit = tree.GetCompilationUnitRoot();
    if (unit.Members.Any(m => m is BaseNamespaceDeclarationSyntax)) continue;
    var model = game.GetSemanticModel(tree);
    string? ns = fileNamespace.TryGetValue(tree.FilePath, out var n) ? n : tree.FilePath.Contains("ContextFamilyGenerator") ? FamilyNamespace : null;
    if (ns is null) continue;
    foreach (var m in unit.Members.Where(m => m is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax))
    {
        var sym = (INamedTypeSymbol)model.GetDeclaredSymbol(m)!;
        typeNamespace[sym.MetadataName] = ns;
    }
}
// Generated partials of configs and texts follow their hand-written parts (already in the map by name); a generated
// configuration class with no hand-written part joins its interface.
foreach (var tree in game.SyntaxTrees.Where(t => t.FilePath.Contains("ConfigGenerator")))
    foreach (var t in tree.GetCompilationUnitRoot().Members.OfType<BaseTypeDeclarationSyntax>())
    {
        var name = t.Identifier.Text;
        if (typeNamespace.ContainsKey(name)) continue;
        var stem = name.StartsWith("Scriptable") ? name["Scriptable".Length..] : name.StartsWith("Prefab") ? name["Prefab".Length..] : name;
        if (typeNamespace.TryGetValue("I" + stem, out var ns)) typeNamespace[name] = ns;
    }
Console.Error.WriteLine($"moved files: {fileNamespace.Count}, mapped types: {typeNamespace.Count}");

// Every type name and the namespaces that declare it after the move, for the shadowing check.
var typesByName = new Dictionary<string, HashSet<string>>();
void Declare(string name, string ns)
{
    if (!typesByName.TryGetValue(name, out var set)) typesByName[name] = set = new HashSet<string>();
    set.Add(ns);
}
foreach (var (meta, ns) in typeNamespace) Declare(meta, ns);
void Walk(INamespaceSymbol ns)
{
    foreach (var t in ns.GetTypeMembers()) if (!ns.IsGlobalNamespace && (t.DeclaredAccessibility == Accessibility.Public || SymbolEqualityComparer.Default.Equals(t.ContainingAssembly, game.Assembly))) Declare(t.MetadataName, ns.ToDisplayString());
    foreach (var c in ns.GetNamespaceMembers()) Walk(c);
}
Walk(game.Assembly.GlobalNamespace);
string[] implicitUsings = { "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks" };
foreach (var name in implicitUsings)
{
    INamespaceSymbol? ns = game.GlobalNamespace;
    foreach (var part in name.Split('.')) ns = ns?.GetNamespaceMembers().FirstOrDefault(n => n.Name == part);
    if (ns is null) continue;
    foreach (var t in ns.GetTypeMembers().Where(t => t.DeclaredAccessibility == Accessibility.Public)) Declare(t.MetadataName, name);
}
var namespacesAfter = new HashSet<string>(StringComparer.Ordinal);
var namespacesBefore = new HashSet<string>(StringComparer.Ordinal);
void WalkNs(INamespaceSymbol ns) { if (!ns.IsGlobalNamespace) { namespacesAfter.Add(ns.ToDisplayString()); namespacesBefore.Add(ns.ToDisplayString()); } foreach (var c in ns.GetNamespaceMembers()) WalkNs(c); }
WalkNs(game.GlobalNamespace);
foreach (var ns in fileNamespace.Values)
    for (var n = ns; n.Length > 0; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : "") namespacesAfter.Add(n);
// A file that keeps its namespace can only be newly hidden by a namespace the move creates.
HashSet<string> hiding = namespacesAfter;
foreach (var r in game.References)
    if (game.GetAssemblyOrModuleSymbol(r) is IAssemblySymbol a && (a.Name.StartsWith("Platform") || a.Name.StartsWith("Vexmoor") || a.Name.StartsWith("Varnix") || a.Name.StartsWith("Raylib")))
        Walk(a.GlobalNamespace);

var report = new StringBuilder();
var projects = args.Length > 2 ? args[2..] : consumerProjects;
// Every project's items are read before any file is written: reading them builds project references.
var items = projects.Where(p => p != consumerProjects[0]).ToDictionary(p => p, ProjectItems);
foreach (var project in projects)
{
    CSharpCompilation compilation;
    if (project == consumerProjects[0]) compilation = game;
    else
    {
        var (files, refs, defines) = items[project];
        compilation = Compile(Path.GetFileNameWithoutExtension(project), files, refs, defines);
    }
    var edited = 0;
    // The project's own namespaces hide names too (the tests' Kestrow.Tests.Services, say).
    WalkNs(compilation.Assembly.GlobalNamespace);
    foreach (var tree in compilation.SyntaxTrees.Where(t => !IsGenerated(t.FilePath) && t.FilePath.StartsWith(repo)))
    {
        var model = compilation.GetSemanticModel(tree);
        var unit = tree.GetCompilationUnitRoot();
        var movedTo = fileNamespace.GetValueOrDefault(tree.FilePath);
        var ownNs = movedTo ?? unit.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() ?? "";
        var chain = Chain(ownNs).ToHashSet();
        hiding = movedTo is null ? namespacesAfter.Except(namespacesBefore).ToHashSet() : namespacesAfter;
        var needed = new SortedSet<string>(StringComparer.Ordinal);
        var usedTypes = new HashSet<(string, string)>();
        var replacements = new List<(TextSpan span, string text)>();

        var present = unit.Usings.Where(u => u.Alias is null && u.StaticKeyword == default).Select(u => u.Name!.ToString()).ToHashSet();
        // Usings placed inside a block namespace count too.
        foreach (var u in unit.DescendantNodes().OfType<UsingDirectiveSyntax>()) if (u.Alias is null) present.Add(u.Name!.ToString());

        string? Target(ISymbol? sym)
        {
            INamedTypeSymbol? type = sym switch
            {
                INamedTypeSymbol t => t.OriginalDefinition,
                IMethodSymbol { MethodKind: MethodKind.Constructor } c => c.ContainingType.OriginalDefinition,
                _ => null,
            };
            while (type?.ContainingType is not null) type = type.ContainingType;
            if (type is null || !type.ContainingNamespace.IsGlobalNamespace) return null;
            return typeNamespace.TryGetValue(type.MetadataName, out var ns) ? ns : null;
        }

        foreach (var node in unit.DescendantNodes(descendIntoTrivia: true))
        {
            // Assembly attributes are bound outside the file's namespace: left as written.
            if (node.Ancestors().Any(a => a is AttributeListSyntax { Target: not null })) continue;
            if (node is AliasQualifiedNameSyntax aq && aq.Alias.Identifier.Text == "global")
            {
                var info = model.GetSymbolInfo(aq);
                var ns = Target(info.Symbol ?? info.CandidateSymbols.FirstOrDefault());
                if (ns is null) continue;
                var name = aq.Name.Identifier.Text;
                // A name another namespace also declares stays qualified, by its new namespace.
                // A member or another type of that name in scope here would capture the plain name.
                var aqTarget = (info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is INamedTypeSymbol ts ? ts.OriginalDefinition : null;
                var captured = model.LookupSymbols(aq.SpanStart, name: name).Any(x => !SymbolEqualityComparer.Default.Equals(x.OriginalDefinition, aqTarget));
                var plain = Visible(name, ns, chain) && !captured ? aq.Name.ToString() : Qualifier(ns, ownNs) + "." + aq.Name;
                replacements.Add((aq.Span, plain));
                if (!chain.Contains(ns)) needed.Add(ns);
                continue;
            }
            if (node is IdentifierNameSyntax leftmost && leftmost.Identifier.Text != "Kestrow"
                && leftmost.Parent is QualifiedNameSyntax or MemberAccessExpressionSyntax
                && (leftmost.Parent is QualifiedNameSyntax lq ? lq.Left == leftmost : ((MemberAccessExpressionSyntax)leftmost.Parent).Expression == leftmost)
                && leftmost.Ancestors().All(a => a is not UsingDirectiveSyntax and not BaseNamespaceDeclarationSyntax)
                && model.GetSymbolInfo(leftmost).Symbol is INamespaceSymbol { } boundNs
                && boundNs.ContainingNamespace is { IsGlobalNamespace: true })
            {
                // A top-level namespace now hidden by a namespace of the same name nearer the file.
                var full = boundNs.ToDisplayString();
                var after = NamespaceAfter(leftmost.Identifier.Text, Chain(ownNs), hiding);
                if (after != full)
                {
                    var next = leftmost.Parent switch
                    {
                        QualifiedNameSyntax q2 => q2.Right as SimpleNameSyntax,
                        MemberAccessExpressionSyntax m2 => m2.Name,
                        _ => null,
                    };
                    var dotToken = leftmost.Parent is QualifiedNameSyntax q3 ? q3.DotToken : ((MemberAccessExpressionSyntax)leftmost.Parent).OperatorToken;
                    var nextSym = next is null ? null : model.GetSymbolInfo(next).Symbol;
                    if (nextSym is INamedTypeSymbol && Visible(next!.Identifier.Text, full, chain) && !present.Contains(full + "!"))
                    {
                        replacements.Add((TextSpan.FromBounds(leftmost.SpanStart, dotToken.Span.End), ""));
                        needed.Add(full);
                    }
                    else
                    {
                        replacements.Add((leftmost.Span, "global::" + leftmost.Identifier.Text));
                        report.AppendLine($"GLOBAL {Rel(tree.FilePath)}:{leftmost.GetLocation().GetLineSpan().StartLinePosition.Line + 1} {leftmost.Parent}");
                    }
                }
                continue;
            }
            if (node is IdentifierNameSyntax { Identifier.Text: "Kestrow" } root && chain.Contains("Kestrow")
                && root.Ancestors().All(a => a is not UsingDirectiveSyntax and not BaseNamespaceDeclarationSyntax)
                && model.GetSymbolInfo(root).Symbol is INamespaceSymbol)
            {
                // Inside the game's namespaces "Kestrow" names the game class; the namespace's members are in scope anyway.
                var dot = root.Parent switch
                {
                    QualifiedNameSyntax qn when qn.Left == root => qn.DotToken,
                    MemberAccessExpressionSyntax me when me.Expression == root => me.OperatorToken,
                    _ => default,
                };
                if (dot != default) replacements.Add((TextSpan.FromBounds(root.SpanStart, dot.Span.End), ""));
                continue;
            }
            if (node is UsingDirectiveSyntax { StaticKeyword.RawKind: not 0, Name: { } staticName } && staticName is SimpleNameSyntax)
            {
                var info = model.GetSymbolInfo(staticName);
                var ns = Target(info.Symbol ?? info.CandidateSymbols.FirstOrDefault());
                if (ns is not null) replacements.Add((staticName.Span, ns + "." + staticName));
                continue;
            }
            if (node is not SimpleNameSyntax sn) continue;
            if (sn.Parent is AliasQualifiedNameSyntax) continue;
            if (sn.Parent is UsingDirectiveSyntax) continue;
            var symInfo = model.GetSymbolInfo(sn);
            var sym = symInfo.Symbol ?? symInfo.CandidateSymbols.FirstOrDefault();
            var isRight = (sn.Parent is QualifiedNameSyntax q && q.Right == sn) || (sn.Parent is MemberAccessExpressionSyntax ma && ma.Name == sn)
                || (sn.Parent is MemberBindingExpressionSyntax) || (sn.Parent is NameMemberCrefSyntax && sn.Parent.Parent is QualifiedCrefSyntax);
            if (isRight)
            {
                // Extension methods and extension-block members need their class's namespace.
                var extensionHome = sym switch
                {
                    IMethodSymbol { ReducedFrom: not null } ext => ext.ContainingType,
                    { ContainingType: { IsExtension: true } block } => block.ContainingType,
                    _ => null,
                };
                if (extensionHome is not null)
                {
                    var ens = Target(extensionHome);
                    if (ens is not null && !chain.Contains(ens)) needed.Add(ens);
                }
                continue;
            }
            var target = Target(sym);
            if (target is null && sym is INamedTypeSymbol { ContainingType: null } other && !other.ContainingNamespace.IsGlobalNamespace
                && NamespaceAfter(sn.Identifier.Text, Chain(ownNs), hiding) is { } hider && !hider.StartsWith("type:"))
            {
                // A type of another namespace, hidden by one of the new namespaces of its name.
                replacements.Add((sn.Identifier.Span, Qualifier(other.ContainingNamespace.ToDisplayString(), ownNs) + "." + sn.Identifier.Text));
                report.AppendLine($"HIDDEN {Rel(tree.FilePath)}:{sn.GetLocation().GetLineSpan().StartLinePosition.Line + 1} {sn.Identifier.Text}");
                continue;
            }
            if (target is null || chain.Contains(target)) continue;
            if (!Visible(sn.Identifier.Text, target, chain))
            {
                // Hidden by a type or namespace of that name nearer the file: written qualified.
                report.AppendLine($"SHADOW {Rel(tree.FilePath)}:{sn.GetLocation().GetLineSpan().StartLinePosition.Line + 1} {sn.Identifier.Text} -> {target}");
                replacements.Add((sn.Identifier.Span, Qualifier(target, ownNs) + "." + sn.Identifier.Text));
                continue;
            }
            needed.Add(target);
            if (sn is IdentifierNameSyntax) usedTypes.Add((sn.Identifier.Text, target));
        }
        needed.ExceptWith(present);
        // A moved type whose name another imported namespace also declares is named by an alias.
        var imported = present.Concat(needed).Concat(implicitUsings).ToHashSet();
        var aliases = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (name, ns) in usedTypes)
            if (typesByName.TryGetValue(name, out var homes) && homes.Any(h => h != ns && imported.Contains(h))
                && !unit.Usings.Any(u => u.Alias?.Name.Identifier.Text == name))
                aliases.Add($"{name} = {ns}.{name}");
        needed.UnionWith(aliases);
        if (needed.Count == 0 && replacements.Count == 0 && movedTo is null) continue;
        edited++;
        var text = tree.GetText().ToString();
        foreach (var (span, rep) in replacements.OrderByDescending(r => r.span.Start)) text = text[..span.Start] + rep + text[span.End..];
        text = Rewrite(text, needed, movedTo);
        if (apply) File.WriteAllText(tree.FilePath, text, new UTF8Encoding(HasBom(tree.FilePath)));
    }
    Console.Error.WriteLine($"{project}: {edited} files");
}
Directory.CreateDirectory(Path.Combine(repo, "scripts/namespaces/out"));
File.WriteAllText(Path.Combine(repo, "scripts/namespaces/out/report.txt"), report.ToString());
Console.Error.WriteLine($"report lines: {report.ToString().Split('\n').Length - 1}");
File.WriteAllLines(Path.Combine(repo, "scripts/namespaces/out/types.txt"), typeNamespace.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key} {k.Value}"));
File.WriteAllLines(Path.Combine(repo, "scripts/namespaces/out/moves.txt"), fileNamespace.OrderBy(k => k.Key).Select(k => $"{Rel(k.Key)} {k.Value}"));

static string Name(MemberDeclarationSyntax m) => m switch
{
    BaseTypeDeclarationSyntax t => t.Identifier.Text,
    DelegateDeclarationSyntax d => d.Identifier.Text,
    _ => "",
};

static IEnumerable<string> Chain(string ns)
{
    if (ns.Length == 0) yield break;
    var parts = ns.Split('.');
    for (var i = parts.Length; i > 0; i--) yield return string.Join('.', parts[..i]);
}

// Whether the simple name, imported from its namespace, is not hidden by a type of that name in the file's own chain.
bool Visible(string name, string target, HashSet<string> chain) =>
    (!typesByName.TryGetValue(name, out var homes) || !homes.Any(h => h != target && chain.Contains(h)))
    && !chain.Any(c => hiding.Contains(c + "." + name));

// The shortest qualifier that names the namespace from inside the file's own namespace.
string Qualifier(string target, string ownNs)
{
    var parts = target.Split('.');
    for (var i = 1; i < parts.Length; i++)
    {
        // The suffix parts[i..] works when its first segment resolves to parts[..(i+1)] from the file.
        var expected = string.Join('.', parts[..(i + 1)]);
        if (Chain(ownNs).Contains(string.Join('.', parts[..i])) && NamespaceAfter(parts[i], Chain(ownNs), namespacesAfter) == expected)
            return string.Join('.', parts[i..]);
    }
    return NamespaceAfter(parts[0], Chain(ownNs), namespacesAfter) == parts[0] ? target : "global::" + target;
}

// What a leftmost identifier of a qualified name binds to after the move, looked up through the file's namespaces.
string? NamespaceAfter(string ident, IEnumerable<string> chainInnermostFirst, HashSet<string> nearer)
{
    foreach (var c in chainInnermostFirst)
    {
        if (typesByName.TryGetValue(ident, out var homes) && homes.Contains(c)) return "type:" + c;
        if (nearer.Contains(c + "." + ident)) return c + "." + ident;
    }
    return namespacesAfter.Contains(ident) ? ident : null;
}

string Rel(string path) => Path.GetRelativePath(repo, path);

static bool HasBom(string path)
{
    var b = File.ReadAllBytes(path);
    return b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF;
}

static string Rewrite(string text, SortedSet<string> needed, string? ns)
{
    var nl = text.Contains("\r\n") ? "\r\n" : "\n";
    var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
    var sb = new StringBuilder(text);
    // Where the header ends: after the last top-level using, or before the first member (and its comments).
    var insertAt = 0;
    string prefix = "", suffix = "";
    if (unit.Usings.Count > 0)
    {
        var last = unit.Usings.Last();
        insertAt = last.FullSpan.End; // after its newline
        var usingsText = string.Concat(needed.Select(n => $"using {n};{nl}"));
        // Merge and sort the plain usings: System first, then the rest in order.
        var block = unit.Usings.ToList();
        var start = block[0].SpanStart;
        var existing = text[start..insertAt];
        var lines = existing.Split(nl).Where(l => l.Length > 0).ToList();
        var plain = lines.Where(l => l.StartsWith("using ") && !l.StartsWith("using static ") && !l.Contains('=')).ToList();
        if (plain.Count == lines.Count)
        {
            var all = plain.Concat(needed.Select(n => $"using {n};")).Distinct()
                .OrderBy(l => l.StartsWith("using System;") || l.StartsWith("using System.") ? 0 : 1).ThenBy(l => l.TrimEnd(';'), StringComparer.Ordinal).ToList();
            var head = text[..start];
            var tail = text[insertAt..];
            var nsText = ns is null ? "" : $"{nl}namespace {ns};{nl}";
            return head + string.Join(nl, all) + nl + nsText + tail;
        }
        var nsPart = ns is null ? "" : $"{nl}namespace {ns};{nl}";
        return text[..insertAt] + usingsText + nsPart + text[insertAt..];
    }
    var first = unit.Members.FirstOrDefault() ?? (SyntaxNode?)unit.AttributeLists.LastOrDefault();
    if (unit.AttributeLists.Count > 0) insertAt = unit.AttributeLists.Last().FullSpan.End;
    else if (unit.Members.Count > 0)
    {
        // Keep a file header (comments ended by a blank line) above the usings.
        var lead = unit.Members[0].GetLeadingTrivia();
        insertAt = unit.Members[0].FullSpan.Start;
        var lastBlank = -1;
        for (var i = 1; i < lead.Count; i++)
            if (lead[i].IsKind(SyntaxKind.EndOfLineTrivia) && lead[i - 1].IsKind(SyntaxKind.EndOfLineTrivia)) lastBlank = i;
        if (lastBlank >= 0) insertAt = lead[lastBlank].FullSpan.End;
    }
    var u = string.Concat(needed.Select(n => $"using {n};{nl}"));
    var nsLine = ns is null ? "" : $"namespace {ns};{nl}{nl}";
    var sep = u.Length > 0 && ns is not null ? nl : "";
    return text[..insertAt] + u + sep + nsLine + text[insertAt..];
}
