/*
 * Parses each source file under src/Kestrow and lists the types and delegates that stand directly
 * in the compilation unit, outside any namespace. It reads syntax only, so the sources need not
 * compile. All finds are collected before the assertion, so one failure names them all.
 */
using Kestrow.Tests.Harness;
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
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // The path is relative with forward slashes, so the check works on any platform and
            // skips only the build folders directly under the root.
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var unit = CSharpSyntaxTree.ParseText(File.ReadAllText(file)).GetCompilationUnitRoot();
            foreach (var member in unit.Members)
            {
                // Classes, structs, interfaces, records and enums share the first base type. A
                // namespace declaration falls to null, and the types inside it are not visited.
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
