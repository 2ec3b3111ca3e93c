/*
 * A single test that passes once the project builds and runs.
 */
namespace Varnix.Tests;

public class SmokeTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
