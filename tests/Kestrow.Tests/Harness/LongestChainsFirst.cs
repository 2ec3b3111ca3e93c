using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Kestrow.Tests.Harness.LongestChainsFirst", "Kestrow.Tests")]

namespace Kestrow.Tests.Harness;

/// <summary>
/// Starts the collections that are one long chain of tests first: the windows in the test process, which must run
/// one after another, and the template screenshots, one long test. xunit starts collections in this order as its
/// threads come free, so a chain that starts last ends the run alone however many cores wait; the other collections
/// keep xunit's order behind them.
/// </summary>
public sealed class LongestChainsFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(Rank);

    private static int Rank(ITestCollection collection) => collection.DisplayName switch
    {
        WindowCollection.Name => 0,
        var name when name.EndsWith(".TemplateScreenshotTests", StringComparison.Ordinal) => 1,
        _ => 2,
    };
}
