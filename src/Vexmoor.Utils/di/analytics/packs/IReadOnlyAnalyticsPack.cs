/*
 * Lets platforms read a pack's parameters and look up metadata by type, with no way to add.
 */
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Parameters;

namespace Vexmoor.Utils.Analytics.Packs;

public interface IReadOnlyAnalyticsPack
{
    IReadOnlyList<IAnalyticsParameter> Parameters { get; }
    bool TryGetMetadata<T>(out T analyticsMetadata) where T : IAnalyticsMetadata;
}
