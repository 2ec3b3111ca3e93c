/*
 * Drives ConfigGenerator over small in-memory sources and checks what it reports, what it emits
 * and how much is redone on a second pass. The sources go through GeneratorHarness, with the
 * marker source compiled first and the declarations after it. The one-pass tests read a Result or
 * the generated trees. The incremental ones keep the driver returned by the first RunGenerators,
 * since a driver is immutable and the returned one carries the cached state into the next run.
 * SourceOutputs then reads from the tracked steps why a configuration was or was not redone.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator.Configs;

namespace Varnix.Generator.Tests;

/// <summary>The configuration generator: malformed interfaces are reported with their fix, and its passes are incremental.</summary>
public class ConfigTests
{
    /// <summary>
    /// Goes first in each compilation, so it becomes Source0.cs and a single declaration after it
    /// Source1.cs, the path AssertOneError expects the diagnostic to point at.
    /// </summary>
    private static readonly string Markers = GeneratorHarness.Resource("config-markers.source.txt");

    /// <summary>
    /// Each row is the rule id, the declaration and a piece of the message, matched by Contains. An
    /// id that appears twice has two separate causes: VARNIX105 is raised by a range on a bool and
    /// by Min = 5 above Max = 1, VARNIX108 by a method that does not exist and by a text check put
    /// on an int.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        {
            "VARNIX101",
            "[ScriptableConfig] public interface IShopConfig { int Price { get; } } public sealed class ScriptableShopConfig { }",
            "declare 'ScriptableShopConfig' partial"
        },
        { "VARNIX102", "[PrefabConfig] public interface IShop { int Price { get; } }", "a name of the form I<Area>Config" },
        { "VARNIX103", "[ScriptableConfig, PrefabConfig] public interface IShopConfig { }", "keep the one that says how the configuration ships" },
        {
            "VARNIX104",
            "[ScriptableConfig] public interface IShopConfig { [RemoteConfigValue] System.Collections.Generic.List<int> Prices { get; } }",
            "'IShopConfig.Prices' is a [RemoteConfigValue] of type 'System.Collections.Generic.List<int>'"
        },
        { "VARNIX105", "[ScriptableConfig] public interface IShopConfig { [RemoteConfigValue, RemoteRange(Min = 0)] bool Open { get; } }", "needs a [RemoteConfigValue] number" },
        { "VARNIX105", "[ScriptableConfig] public interface IShopConfig { [RemoteConfigValue, RemoteRange(Min = 5, Max = 1)] int Price { get; } }", "a Min not above Max" },
        {
            "VARNIX107",
            "[ScriptableConfig] public interface IShopConfig { [ImplementManually] string AppId { get; } }",
            "write the property in the hand-written part of 'ScriptableShopConfig'"
        },
        { "VARNIX106", "[ScriptableConfig] public interface IShopConfig { [RemoteConfigValue, RemoteIndex(\"Pages\")] int Page { get; } }", "a list property \"Pages\"" },
        {
            "VARNIX108",
            "[ScriptableConfig] public interface IShopConfig { [RemoteConfigValue, RemoteCheck(typeof(IShopConfig), \"Missing\")] string Title { get; } }",
            "a static method of the type it names"
        },
        {
            "VARNIX108",
            "public static class Texts { public static string? Judge(string text) => null; } [ScriptableConfig] public interface IShopConfig { [RemoteConfigValue, RemoteCheck(typeof(Texts), \"Judge\")] int Price { get; } }",
            "needs a string [RemoteConfigValue]"
        },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_configuration_is_one_clear_error_and_no_broken_code(string id, string declaration, string message)
    {
        var result = GeneratorHarness.Run(new ConfigGenerator(), Markers, declaration);

        GeneratorHarness.AssertOneError(result, id, message);
        // A rejected configuration yields no file at all. In the first row, a generated partial
        // half beside the non-partial ScriptableShopConfig would be a compile error of its own.
        Assert.Empty(result.Run.Results.Single().GeneratedSources);
        // Warnings count here too, so each row's declaration has to compile cleanly with just the
        // markers beside it.
        Assert.Empty(result.CompilationProblems());
    }

    [Fact]
    public void Unchanged_second_pass_emits_nothing_new()
    {
        var input = GeneratorHarness.Compile(Markers, GeneratorHarness.Resource("configs.source.txt"));
        // RunGenerators returns a new driver, and the second pass has to start from that one, or
        // there would be no earlier results to compare with.
        var driver = GeneratorHarness.CreateDriver(new ConfigGenerator()).RunGenerators(input);

        var second = driver.RunGenerators(input.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Unrelated { }")));

        var reasons = SourceOutputs(second).Select(output => output.Reason).ToList();
        // One output per configuration in the resource. Without the count, Assert.All would pass
        // on an empty list.
        Assert.Equal(3, reasons.Count);
        // Cached means the step was not run again, Unchanged that it ran and gave an equal value;
        // either way nothing new is emitted.
        Assert.All(reasons, reason => Assert.True(
            reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, "output was " + reason));
    }

    [Fact]
    public void Changing_one_configuration_regenerates_only_its_class()
    {
        var input = GeneratorHarness.Compile(Markers, GeneratorHarness.Resource("configs.source.txt"));
        var driver = GeneratorHarness.CreateDriver(new ConfigGenerator()).RunGenerators(input);
        // Trees keep the order the sources were given in, so the last one holds the configurations
        // and not the markers.
        var tree = input.SyntaxTrees.Last();
        var text = tree.GetText();
        // A replaced length of 0 makes this an insertion in front of the property. If the resource
        // no longer held the text, IndexOf would give -1 and Replace would throw, so the test
        // cannot go on with an unedited source.
        var changed = tree.WithChangedText(text.Replace(text.ToString().IndexOf("float Gravity", StringComparison.Ordinal), 0, "[RemoteConfigValue] "));

        var second = driver.RunGenerators(input.ReplaceSyntaxTree(tree, changed));

        // Keyed by class name, so two configurations with one class name would throw here, as
        // would a read that produced no model.
        var reasons = SourceOutputs(second).ToDictionary(output => ((ConfigReadResult)output.Value).Model!.ClassName, output => output.Reason);
        Assert.Equal(IncrementalStepRunReason.Modified, reasons["PrefabGravityConfig"]);
        // These two sit in the same edited tree, so they may well be read again, but the models
        // must compare equal to the earlier ones.
        Assert.All(new[] { reasons["ScriptableShopConfig"], reasons["PrefabLampConfig"] }, reason => Assert.True(
            reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, "output was " + reason));
        // The key joins the area and the property name, here Gravity and Gravity. Finding it shows
        // that the new attribute reached the emitted text and not just the step's reason.
        Assert.Contains("Gravity_Gravity", second.GetRunResult().GeneratedTrees.Single(t => t.FilePath.EndsWith("PrefabGravityConfig.g.cs", StringComparison.Ordinal)).ToString());
    }

    [Fact]
    public void A_field_added_to_the_hand_written_part_in_another_file_is_left_to_it()
    {
        const string declaration = "[PrefabConfig] public interface IGravityConfig { float Gravity { get; } }";
        var input = GeneratorHarness.Compile(Markers, declaration, "public sealed partial class PrefabGravityConfig { }");
        var driver = GeneratorHarness.CreateDriver(new ConfigGenerator()).RunGenerators(input);
        // The hand-written part was passed last, so it is the last tree. It alone changes below,
        // while the interface's tree stays as it was.
        var hand = input.SyntaxTrees.Last();

        var second = driver.RunGenerators(input.ReplaceSyntaxTree(hand, hand.WithChangedText(
            Microsoft.CodeAnalysis.Text.SourceText.From("public sealed partial class PrefabGravityConfig { private float _gravity = 9.81f; }"))));

        var generated = second.GetRunResult().GeneratedTrees.Single().ToString();
        // A generated field beside the hand-written one would declare _gravity twice in one class,
        // which does not compile. So the second pass has to see a member added in a tree that
        // holds no configuration interface.
        Assert.DoesNotContain("private float _gravity;", generated);
        Assert.Contains("public float Gravity => _gravity;", generated);
    }

    [Fact]
    public void With_the_game_s_json_helpers_a_configuration_gets_a_reader_unless_a_member_needs_reflection()
    {
        var result = GeneratorHarness.Run(new ConfigGenerator(), Markers, "global using System;", GeneratorHarness.GameSource("core/serialization/ConfigJson.cs"),
            """
            using System.Text.Json;
            using System.Text.Json.Serialization;
            public enum Size { Small, Large }
            public readonly record struct Step(int Level, float Weight);
            public sealed class Shelf { public string Name; [JsonInclude] internal Size Size; public System.Collections.Generic.List<Step> Steps; }
            [ScriptableConfig] public interface IShopConfig { int Price { get; } Size Size { get; } Shelf[] Shelves { get; } System.TimeSpan Open { get; } }
            [PrefabConfig] public interface ILampConfig { float Glow { get; } }
            public sealed partial class PrefabLampConfig { [JsonExtensionData] public System.Collections.Generic.Dictionary<string, JsonElement> Rest { get; set; } }
            """);

        // Looks for errors alone: with nullable on, fields that nothing initialises, such as
        // Shelf.Name, draw warnings, and CompilationProblems would count those.
        Assert.Empty(result.Output.GetDiagnostics().Where(d => d.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error));
        var table = result.Run.GeneratedTrees.Single(t => t.FilePath.EndsWith("Configs.JsonReaders.g.cs", StringComparison.Ordinal)).ToString();
        Assert.Contains("typeof(global::ScriptableShopConfig)", table);
        // The lamp's hand-written part carries [JsonExtensionData], the member that keeps its
        // class out of the table.
        Assert.DoesNotContain("PrefabLampConfig", table);
        var shop = result.Run.GeneratedTrees.Single(t => t.FilePath.EndsWith("ScriptableShopConfig.g.cs", StringComparison.Ordinal)).ToString();
        // The record's init-only setters through accessors; a framework type the reader does not know through its contract.
        Assert.Contains("Name = \"set_Level\"", shop);
        Assert.Contains("Contracted<global::System.TimeSpan>", shop);
    }

    [Fact]
    public void A_configuration_takes_the_properties_of_the_interfaces_it_extends_after_its_own_in_base_list_order()
    {
        // The Prices interface is compiled before the Opening one while the base list names
        // Opening first, so the expected order cannot come from the order of the sources. Neither
        // base interface is marked as a configuration, so one file is generated, as Single below
        // requires.
        var input = GeneratorHarness.Compile(Markers,
            "namespace Shop.Prices { public interface IShopPricesConfig { [RemoteConfigValue] int Price { get; } int Discount { get; } } }",
            "namespace Shop.Opening { public interface IShopOpeningConfig { [RemoteConfigValue] bool Open { get; } } }",
            "[ScriptableConfig] public interface IShopConfig : Shop.Opening.IShopOpeningConfig, Shop.Prices.IShopPricesConfig { string Title { get; } }");
        var generated = GeneratorHarness.CreateDriver(new ConfigGenerator()).RunGenerators(input).GetRunResult().GeneratedTrees.Single().ToString();

        var order = new[] { "public string Title", "public bool Open", "public int Price", "public int Discount" }
            .Select(member => generated.IndexOf(member, StringComparison.Ordinal)).ToList();
        // IndexOf gives -1 for a missing member, and a missing first member would still leave the
        // list sorted, so absence is ruled out before the order is compared.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        // An inherited property takes its key prefix from the configuration that extends the
        // interface: Open from IShopOpeningConfig is stored as Shop_Open because IShopConfig is
        // the marked one.
        Assert.Contains("\"Shop_Open\"", generated);
        Assert.Contains("\"Shop_Price\"", generated);
    }

    /// <summary>
    /// Looks at the values that fed the source outputs: each input names its source step and an
    /// index into that step's outputs, where the value and its reason are kept. The type filter
    /// drops inputs that are not configuration reads. It needs the step tracking that CreateDriver
    /// switches on, and Single holds because the driver runs one generator.
    /// </summary>
    private static IEnumerable<(object Value, IncrementalStepRunReason Reason)> SourceOutputs(GeneratorDriver driver) =>
        driver.GetRunResult().Results.Single().TrackedOutputSteps["SourceOutput"]
            .SelectMany(step => step.Inputs)
            .Select(input => input.Source.Outputs[input.OutputIndex])
            .Where(output => output.Value is ConfigReadResult);
}
