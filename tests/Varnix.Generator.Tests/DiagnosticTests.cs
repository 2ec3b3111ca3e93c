/*
 * Feeds broken component declarations to the context family generator and checks that each gives
 * one error with its fix, then checks that the release notes agree with the rule table. The first
 * part puts a shared prelude in front of a row of Cases and runs both through GeneratorHarness.
 * The second runs no generator: it compares text lines parsed from a markdown file in the source
 * tree with lines built from the Rule enum.
 */
using Microsoft.CodeAnalysis;

namespace Varnix.Generator.Tests;

/// <summary>A malformed declaration is reported with its fix, and the rest still compiles.</summary>
public class DiagnosticTests
{
    /// <summary>
    /// Compiled as Source0.cs, ahead of the declaration. AppContext and GameContext come from the
    /// generator, so a run that gave up on the contexts after an error would leave these two fields
    /// with unbound types and fail the test.
    /// </summary>
    private const string Prelude = """
        #nullable disable
        global using Varnix;
        global using Varnix.CodeGeneration;
        [assembly: ContextFamilies("App", "Game")]
        public partial class Contexts { public AppContext app; public GameContext game; }
        """;

    public static TheoryData<string, string, string> Cases => new()
    {
        { "VARNIX001", "[Gaem] public sealed class WallComponent : IComponent { }", "'Gaem' on 'WallComponent' is not a context of this assembly" },
        { "VARNIX002", "[Game, FlagPrefix(\"are\")] public sealed class SpeedComponent : IComponent { public int Value; }", "remove [FlagPrefix]" },
        { "VARNIX003", "[Game, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class MovingListenerComponent : IComponent { public int Value; }", "remove [Cleanup]" },
        {
            "VARNIX004",
            "[Game] public sealed class FooBarComponent : IComponent { } namespace Foo { [Game] public sealed class BarComponent : IComponent { } }",
            "'Foo.BarComponent' and 'FooBarComponent' both have the component name 'FooBar' in the Game context"
        },
        {
            "VARNIX005",
            "[Game, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class AComponent : IComponent { } [Game, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class BComponent : IComponent { }",
            "both take cleanup place 1 in the Game context"
        },
        { "VARNIX006", "[Game, CleanupOrder(\"App\", 2)] public sealed class AComponent : IComponent { }", "needs [Cleanup] on the same class" },
        { "VARNIX007", "public sealed class AComponent : IComponent { }", "add a context marker such as [App]" },
        { "VARNIX008", "[Game] public sealed class AComponent : IComponent { [EntityIndex] public int X; [PrimaryEntityIndex] public int Y; }", "mark one field only" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Malformed_declaration_is_one_clear_error_and_no_broken_code(string id, string declaration, string message)
    {
        var result = GeneratorHarness.Run(Prelude, declaration);

        GeneratorHarness.AssertOneError(result, id, message);
        // Only the unknown marker itself fails to bind; generated code adds no errors of its own.
        var problems = result.CompilationProblems().Where(d => d.Id != "CS0246" || id != "VARNIX001");
        Assert.Empty(problems);
    }
}

/// <summary>The release notes list every rule of the table with its id, category and title, and nothing else.</summary>
public class RuleListTests
{
    [Fact]
    public void The_unshipped_release_lists_exactly_the_rules_of_the_table()
    {
        // Keeping the lines that begin with a rule id drops headings and separators, and trimming
        // the cells makes column padding irrelevant.
        var listed = File.ReadAllLines(ReleasePath())
            .Where(line => line.StartsWith("VARNIX", StringComparison.Ordinal))
            .Select(line => string.Join(" | ", line.Split('|').Select(cell => cell.Trim())))
            .ToList();

        // Built in the cell order of the file: id, category, severity, title. A Rule value without
        // a row, or a row without a Rule value, makes the two lists differ.
        var table = Enum.GetValues<Rule>()
            .Select(Diagnostics.Of)
            .Select(d => d.Id + " | " + d.Category + " | " + d.DefaultSeverity + " | " + d.Title)
            .ToList();

        // Both sides are sorted, so the rows may stand in any order, but a row listed twice still
        // fails.
        Assert.Equal(table.Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The compiler fills in this source file's path at the call, so the markdown is found from the
    /// source folder and not from the build output. The source tree must therefore still be where
    /// the test was compiled.
    /// </summary>
    private static string ReleasePath([System.Runtime.CompilerServices.CallerFilePath] string testFile = "") =>
        Path.Combine(Path.GetDirectoryName(testFile)!, "..", "..", "src", "Varnix.Generator", "AnalyzerReleases.Unshipped.md");
}
