/*
 * Checks that the context family generator reuses its work between two passes of one driver. Each
 * test runs once to fill the driver's cache, edits the compilation, runs the returned driver again
 * and reads the recorded step reasons. One edit touches no declaration; the other changes a single
 * context.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Varnix.Generator.Tests;

public class IncrementalTests
{
    private static readonly string Source = GeneratorHarness.Resource("app-like-context.source.txt");

    [Fact]
    public void Unchanged_second_pass_emits_nothing_new()
    {
        var input = GeneratorHarness.Compile(Source);
        var driver = GeneratorHarness.CreateDriver().RunGenerators(input);

        // An unrelated file changes the compilation but no declaration.
        var second = driver.RunGenerators(input.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Unrelated { }")));

        var outputs = OutputReasons(second);
        // Guards the check below, which would pass on an empty list.
        Assert.NotEmpty(outputs);
        Assert.All(outputs, reason => Assert.True(
            reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, "output was " + reason));
    }

    [Fact]
    public void Changing_one_context_regenerates_only_that_context()
    {
        var input = GeneratorHarness.Compile(Source);
        var driver = GeneratorHarness.CreateDriver().RunGenerators(input);
        var tree = input.SyntaxTrees.Single();
        // Inserts a field in front of an existing one, replacing nothing, so one component gains a
        // member and the rest of the text stays the same.
        var changed = tree.WithChangedText(tree.GetText().Replace(
            tree.GetText().ToString().IndexOf("public int Bottom;", StringComparison.Ordinal), 0, "public int Left; "));

        var second = driver.RunGenerators(input.ReplaceSyntaxTree(tree, changed));

        var contextSteps = second.GetRunResult().Results.Single().TrackedOutputSteps["SourceOutput"]
            .SelectMany(step => step.Inputs)
            .Select(input => input.Source.Outputs[input.OutputIndex])
            .Where(output => output.Value is Model.ContextModel)
            .ToDictionary(output => ((Model.ContextModel)output.Value).Name, output => output.Reason);
        Assert.Equal(IncrementalStepRunReason.Modified, contextSteps["App"]);
        // Audio is declared in the same edited tree, so its model is built again. Unchanged, and
        // not Cached, shows that the new model compared equal to the old one.
        Assert.Equal(IncrementalStepRunReason.Unchanged, contextSteps["Audio"]);
    }

    private static IEnumerable<IncrementalStepRunReason> OutputReasons(GeneratorDriver driver) =>
        driver.GetRunResult().Results.Single().TrackedOutputSteps
            .SelectMany(pair => pair.Value)
            .SelectMany(step => step.Outputs)
            .Select(output => output.Reason);
}
