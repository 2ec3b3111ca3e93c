/*
 * Passes once the test project builds and its tests run.
 */
namespace Varnix.Generator.Tests;

public class SmokeTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
