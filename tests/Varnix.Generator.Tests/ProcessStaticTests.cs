/*
 * Runs ProcessStaticGenerator through GeneratorHarness in three ways: its text is compared with a
 * golden resource, its output is compiled with a scenario and run, and malformed declarations must
 * each end in one error. The golden test and the scenario share the same source resource, so a
 * change to a property there can alter both the expected text and the expected scenario string.
 * The malformed cases bring their own one-line source and do not depend on it.
 */
using Varnix.Generator.ProcessStatics;

namespace Varnix.Generator.Tests;

/// <summary>[ProcessStatic] properties: the declarations written by hand before, each scope with its values, and the misuses reported.</summary>
public class ProcessStaticTests
{
    private static readonly string Source = GeneratorHarness.Resource("process-statics.source.txt");

    [Fact]
    public void Generates_the_expected_statics_that_compile_cleanly()
    {
        var result = GeneratorHarness.Run(new ProcessStaticGenerator(), Source);

        GeneratorHarness.AssertGolden(result, "process-statics.expected.txt");
    }

    /// <summary>
    /// Read joins five values in a fixed order: level index, retry limit, bad event count, folder,
    /// singleton. Despite its name, outside is read in a second Isolate nested in the first, where
    /// the values set just before must not show. ResetAll runs after that inner scope has closed,
    /// so it acts on the scope that holds 7, 1, "bad", "levels" and "one". The Owner filter keeps
    /// statics of other types, such as the singleton holder, out of the name list.
    /// </summary>
    private const string Scenario = """
        #nullable enable
        using System.Linq;
        using Platform.Core;

        public static class Scenario
        {
            public static string Run()
            {
                string Read() => LevelService.BossLevelIndex + " " + LevelService.RetryLimit + " " + LevelService.LoggedBadEventTimes.Count + " "
                    + (LevelService.OutputFolder ?? "none") + " " + (Vexmoor.Utils.Di.Singleton<string>.Holder.Instance ?? "none");
                var outside = "";
                using (ProcessState.Isolate())
                {
                    LevelService.BossLevelIndex = 7;
                    LevelService.RetryLimit = 1;
                    LevelService.LoggedBadEventTimes.Add("bad");
                    LevelService.UseFolder("levels");
                    Vexmoor.Utils.Di.Singleton<string>.Holder.Instance = "one";
                    var first = Read();
                    using (ProcessState.Isolate())
                    {
                        outside = Read();
                    }
                    ProcessState.ResetAll();
                    var reset = Read();
                    var declared = string.Join(",", ProcessState.Statics.Where(s => s.Owner == typeof(LevelService)).Select(s => s.Name));
                    return first + " | " + outside + " | " + reset + " | " + declared + " | " + (LevelService.Launcher != null);
                }
            }
        }
        """;

    [Fact]
    public void Each_scope_has_its_own_values_from_the_declared_defaults_and_a_reset_returns_them()
    {
        var outcome = GeneratorHarness.RunScenario(GeneratorHarness.Run(new ProcessStaticGenerator(), Source, Scenario));

        // RetryLimit separates a declared default from a plain zero: it is set to 1, yet reads 3
        // in the nested scope and after the reset. The names are joined unsorted, so their order
        // in Statics is checked too.
        Assert.Equal("7 1 1 levels one | 0 3 0 none none | 0 3 0 none none | BossLevelIndex,RetryLimit,LoggedBadEventTimes,Launcher,OutputFolder | True", outcome);
    }

    /// <summary>
    /// VARNIX401 covers the form of the property or its containing types, VARNIX402 a default that
    /// is wrong, doubled or cannot be made. The last column is only a fragment of the message.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "VARNIX401", "public static partial class A { [ProcessStatic] public partial int X { get; set; } }", "it is not static" },
        { "VARNIX401", "public static class A { [ProcessStatic] public static int X { get; set; } }", "it is no partial declaration" },
        { "VARNIX401", "public class Outer { public static partial class A { [ProcessStatic] public static partial int X { get; set; } } }", "'Outer' is not partial" },
        { "VARNIX402", "public static partial class A { [ProcessStatic(Default = \"x\")] public static partial int X { get; set; } }", "gives a default of type 'string'" },
        { "VARNIX402", "public static partial class A { [ProcessStatic(Default = 1, Fresh = true)] public static partial int X { get; set; } }", "more than one default" },
        { "VARNIX402", "public static partial class A { [ProcessStatic(Factory = \"Make\")] public static partial int X { get; set; } }", "names the factory 'Make'" },
        { "VARNIX402", "public static partial class A { [ProcessStatic(Fresh = true)] public static partial System.IDisposable X { get; } }", "no parameterless constructor" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_static_that_cannot_be_implemented_is_one_clear_error(string id, string declaration, string message)
    {
        // The global using reaches the second source, so each row can name the attribute without a
        // using of its own.
        var result = GeneratorHarness.Run(new ProcessStaticGenerator(), "global using Varnix.CodeGeneration;", declaration);

        GeneratorHarness.AssertOneError(result, id, message);
        // A rejected property must leave no half-written implementation beside its error.
        Assert.Empty(result.GeneratedText());
    }

}
