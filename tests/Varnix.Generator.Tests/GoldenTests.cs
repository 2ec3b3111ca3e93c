namespace Varnix.Generator.Tests;

/// <summary>
/// Each case is a declaration source and the exact generated output expected of it. Set
/// VARNIX_UPDATE_GOLDEN=1 to rewrite the expected files after an intended change, then review the diff.
/// </summary>
public class GoldenTests
{
    public static TheoryData<string> Cases => new() { "app-like-context", "shared-and-namespaced" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Generates_the_expected_family_that_compiles_cleanly(string name)
    {
        GeneratorHarness.AssertGolden(GeneratorHarness.Run(GeneratorHarness.Resource(name + ".source.txt")), name + ".expected.txt");
    }

    [Fact]
    public void Generates_the_expected_configuration_classes_that_compile_cleanly()
    {
        var result = GeneratorHarness.Run(
            new Configs.ConfigGenerator(), GeneratorHarness.Resource("config-markers.source.txt"), GeneratorHarness.Resource("configs.source.txt"));

        GeneratorHarness.AssertGolden(result, "configs.expected.txt");
    }

}
