using Kestrow.Tests.Harness;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrow.Tests.App;

/// <summary>
/// The game's types move into namespaces of their own; none is added to the global namespace meanwhile. The list of
/// those still there only shrinks: a type given a namespace, renamed or deleted leaves it.
/// </summary>
public class GlobalNamespaceTests
{
    private const string ListName = "GlobalTypes.txt";

    [Fact]
    public void No_new_type_of_the_game_is_in_the_global_namespace_and_the_list_of_the_old_ones_is_current()
    {
        var found = GlobalTypesInSources();
        var listed = SystemTree.DataFile(ListName).ToHashSet(StringComparer.Ordinal);

        var added = found.Keys.Where(name => !listed.Contains(name)).Order(StringComparer.Ordinal)
            .Select(name => $"{name} ({found[name]})").ToList();
        Assert.True(added.Count == 0,
            $"New types in the global namespace; declare them in a namespace (file-scoped, after the folder): {string.Join(", ", added)}");

        var gone = listed.Where(name => !found.ContainsKey(name)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0,
            $"These types are no longer in the global namespace; take them off tests/Kestrow.Tests/App/Data/{ListName}: {string.Join(", ", gone)}");
    }

    /// <summary>The top-level types declared outside any namespace in the game's sources, each with a file it is in.</summary>
    private static Dictionary<string, string> GlobalTypesInSources()
    {
        var root = Path.Combine(SystemTree.RepositoryRoot(), "src", "Kestrow");
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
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
                if (name is not null) found.TryAdd(name, relative);
            }
        }
        return found;
    }
}
