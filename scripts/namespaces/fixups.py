#!/usr/bin/env python3
"""Hand fixes after the namespace move, for the few names the move cannot resolve alone. Idempotent."""
import os, re, subprocess, sys
root = sys.argv[1]
os.chdir(root)

def read(p): return open(p, encoding='utf-8-sig').read()
def write(p, s):
    bom = open(p, 'rb').read(3) == b'\xef\xbb\xbf'
    open(p, 'w', encoding='utf-8-sig' if bom else 'utf-8').write(s)

def add_using(p, u):
    if not os.path.exists(p): return
    s = read(p)
    line = f'using {u};'
    if re.search(r'^' + re.escape(line) + r'$', s, re.M): return
    lines = s.split('\n')
    idx = [i for i, l in enumerate(lines) if l.startswith('using ') and not l.startswith('using static')]
    at = idx[-1] + 1 if idx else 0
    lines.insert(at, line)
    write(p, '\n'.join(lines))

def sub(p, pattern, repl, flags=0):
    s = read(p)
    t = re.sub(pattern, repl, s, flags=flags)
    if t != s: write(p, t)

def files(*dirs):
    out = subprocess.run(['git', 'ls-files', '--cached', '--others', '--exclude-standard', *dirs], capture_output=True, text=True).stdout.split()
    return [f for f in out if f.endswith('.cs') and os.path.exists(f)]

# The App context's generated class beside System.AppContext, where both namespaces are imported.
for p in ['src/Kestrow/utils/FrameworkExtensions.cs', 'src/Kestrow/utils/AnalyticsPlatforms.cs', 'src/Kestrow/monetization/mediation/MaxProviderSupport.cs']:
    add_using(p, 'AppContext = Kestrow.AppContext')

# The menu bar's ownership joins its folder's namespace.
for p in files('src', 'tests', 'bench', 'tools'):
    sub(p, r'\bKestrow\.Menus\b', 'Kestrow.Views.Menus')
for p in files('src', 'tests', 'bench', 'tools'):
    s = read(p)
    if not re.search(r'(?<![\w.])Menus\.(IMenuBarTabPlace|MenuBarOwnership)\b', s): continue
    sub(p, r'(?<![\w.])Menus\.(IMenuBarTabPlace|MenuBarOwnership)\b', r'\1')
    if not re.search(r'^namespace Kestrow\.Views\.Menus;', read(p), re.M): add_using(p, 'Kestrow.Views.Menus')

# Single-segment namespaces now hidden by the folder namespace of the same name.
sub('src/Kestrow/features/scavengerhunt/HuntComponents.cs', r'\bScavengerHunt\.HintIapProduct', 'HintIapProduct')
add_using('src/Kestrow/features/scavengerhunt/HuntComponents.cs', 'ScavengerHunt')
sub('src/Kestrow/features/scavengerhunt/IScavengerHuntConfig.cs', r'\bScavengerHunt\.(TutorialState|CollectionSequenceList)', r'\1')
add_using('src/Kestrow/features/scavengerhunt/IScavengerHuntConfig.cs', 'ScavengerHunt')
sub('src/Kestrow/features/skins/gumballmachine/GumballMachinePopupView.cs', r'\bSkinPieces\.SkinPieceGumballRewardView', 'SkinPieceGumballRewardView')
add_using('src/Kestrow/features/skins/gumballmachine/GumballMachinePopupView.cs', 'SkinPieces')

# The level track type is named as its configuration names it; the namespace Kestrow.Levels would hide it.
sub('src/Kestrow/app/IKestrowConfig.cs', r'^namespace Kestrow\.App;\n(?!\nusing Levels)', 'namespace Kestrow.App;\n\nusing Levels = Config.Levels;\n', re.M)

# The old Kestrow.BattlePass namespace splits after its folders.
battle = {
    'features/battlepass/BattlePassFeature.cs': 'Kestrow.Features.BattlePass',
    'features/battlepass/views/BattlePassTrackViews.cs': 'Kestrow.Features.BattlePass.Views',
    'features/passes/seasonal/SeasonalOfferPopup.cs': 'Kestrow.Features.Passes.Seasonal',
    'features/passes/seasonal/SeasonalPassRules.cs': 'Kestrow.Features.Passes.Seasonal',
}
homes = {}
for rel, ns in battle.items():
    p = 'src/Kestrow/' + rel
    sub(p, r'^namespace Kestrow\.BattlePass\b', 'namespace ' + ns, re.M)
    for t in re.findall(r'^\s*(?:public|internal)[\w ]*?(?:class|struct|interface|enum|record) (\w+)', read(p), re.M):
        homes[t] = ns
for p in files('src', 'tests', 'bench', 'tools'):
    s = read(p)
    if 'BattlePass.' not in s and 'using Kestrow.BattlePass;' not in s: continue
    used = set()
    def repl(m):
        name = m.group(2)
        if name not in homes: return m.group(0)
        if name == 'BattlePassOfferPopup':
            used.add('SeasonalOfferPopup = Kestrow.Features.Passes.Seasonal.BattlePassOfferPopup')
            return 'SeasonalOfferPopup'
        if name == 'BattlePassContextExtensions':
            used.add('SeasonalPassSwitches = Kestrow.Features.Passes.Seasonal.BattlePassContextExtensions')
            return 'SeasonalPassSwitches'
        used.add(homes[name])
        return name
    t = re.sub(r'((?:global::)?\bKestrow\.BattlePass|(?<![\w.:])BattlePass)\.(\w+)', repl, s)
    if 'using Kestrow.BattlePass;' in t:
        t = t.replace('using Kestrow.BattlePass;\n', '')
        used.update(['Kestrow.Features.BattlePass', 'Kestrow.Features.BattlePass.Views', 'Kestrow.Features.Passes.Seasonal'])
    if t != s:
        write(p, t)
        for u in sorted(used):
            own = re.search(r'^namespace ([\w.]+)', t, re.M)
            if own and own.group(1) == u: continue
            add_using(p, u)

# The pass module's alias would be hidden by the folder namespace Kestrow.Features.BattlePass.Module.
p = 'src/Kestrow/features/battlepass/BattlePassFeature.cs'
sub(p, r'^using Module = Vexmoor\.Ostrane\.BattlePass;', 'using PassModule = Vexmoor.Ostrane.BattlePass;', re.M)
sub(p, r'(?<![\w.])Module\.BattlePassFeature\b', 'PassModule.BattlePassFeature')

# A cref to the hunt's layout record, in the namespace the folder's own namespace now hides.
sub('src/Kestrow/features/scavengerhunt/IScavengerHuntConfig.cs', r'cref="ScavengerHunt\.HuntData"', 'cref="HuntData"')

# Tests that name the game's types as the runtime does (Type.FullName) follow the new namespaces.
types = {}
if os.path.exists('scripts/namespaces/out/types.txt'):
    for line in open('scripts/namespaces/out/types.txt'):
        name, ns = line.split()
        types[name] = ns
for data in ['tests/Kestrow.Tests/App/Data/root-list.txt', 'tests/Kestrow.Tests/App/Data/game-features.txt']:
    if not os.path.exists(data): continue
    lines = open(data).read().split('\n')
    out = []
    for l in lines:
        key = l.strip()
        head = key.split('.')[0]
        out.append(l.replace(key, types[head] + '.' + key) if key and head in types else l)
    open(data, 'w').write('\n'.join(out))
p = 'tests/Kestrow.Tests/App/ProcessStateTests.cs'
s = read(p)
def fix_entry(m):
    entry = m.group(1)
    head = entry.split('.')[0]
    return '"' + (types[head] + '.' + entry if head in types else entry) + '",'
write(p, re.sub(r'"([A-Za-z_][\w`]*\.[\w`]+)",', fix_entry, s))
# The generated family is looked up by its full name.
sub('tests/Kestrow.Tests/Contexts/FamilyData.cs', r'Game\.GetType\(context \+ suffix\)', 'Game.GetType("Kestrow." + context + suffix)')
# A capture named by a type's simple name hears that type's logger in whichever namespace it is.
p = 'tests/Kestrow.Tests/UserData/LogCapture.cs'
old = '_logger = new Regex("^" + Regex.Escape(loggerName)'
new = '_logger = new Regex("^" + (loggerName.Contains(\'.\') ? "" : @"(?:[\\w.]+\\.)?") + Regex.Escape(loggerName)'
if old in read(p): write(p, read(p).replace(old, new))

# No game type is left in the global namespace: the list of those waiting to move goes, the check stays.
if os.path.exists('tests/Kestrow.Tests/App/Data/GlobalTypes.txt'):
    subprocess.run(['git', 'rm', '-q', 'tests/Kestrow.Tests/App/Data/GlobalTypes.txt'])
write('tests/Kestrow.Tests/App/GlobalNamespaceTests.cs', '''using Kestrow.Tests.Harness;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrow.Tests.App;

/// <summary>Every type of the game lives in a namespace after its folder; none is declared outside any namespace.</summary>
public class GlobalNamespaceTests
{
    [Fact]
    public void No_type_of_the_game_is_in_the_global_namespace()
    {
        var root = Path.Combine(SystemTree.RepositoryRoot(), "src", "Kestrow");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var unit = CSharpSyntaxTree.ParseText(File.ReadAllText(file)).GetCompilationUnitRoot();
            foreach (var member in unit.Members)
            {
                var name = member switch
                {
                    BaseTypeDeclarationSyntax type => type.Identifier.Text,
                    DelegateDeclarationSyntax del => del.Identifier.Text,
                    _ => null,
                };
                if (name is not null) found.Add($"{name} ({relative})");
            }
        }
        Assert.True(found.Count == 0,
            $"Types in the global namespace; declare them in their folder's namespace (file-scoped): {string.Join(", ", found)}");
    }
}
''')

# The family names a component of the game's own namespaces by its class alone, as it did outside any namespace.
sub('tests/Kestrow.Tests/Contexts/GameContextFamilyTests.cs',
    re.escape('Assert.Equal(classes.GetValueOrDefault(names[i], names[i] + "Component"), types[i].FullName);'),
    'var own = types[i].Namespace is { } ns && (ns == "Kestrow" || ns.StartsWith("Kestrow.", StringComparison.Ordinal));\n'
    '            Assert.Equal(classes.GetValueOrDefault(names[i], names[i] + "Component"), own ? types[i].Name : types[i].FullName);')
sub('tests/Kestrow.Tests/App/Data/game-features.txt', r'\bKestrow\.BattlePass\.BattlePassFeature\b', 'Kestrow.Features.BattlePass.BattlePassFeature')

# A feature's systems listed by their class names.
sub('tests/Kestrow.Tests/Monetization/Ads/AdsInTheAppTests.cs', re.escape('], SystemTree.Names(feature));'),
    "], SystemTree.Names(feature).Select(name => name[(name.LastIndexOf('.') + 1)..]));")
