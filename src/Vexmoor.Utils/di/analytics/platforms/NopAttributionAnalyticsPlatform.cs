/*
 * Ignores events and user properties where an IAttributionAnalyticsPlatform is required; it holds
 * no state, so one Instance can be shared.
 */
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class NopAttributionAnalyticsPlatform : IAttributionAnalyticsPlatform
{
    public static readonly NopAttributionAnalyticsPlatform Instance = new();
    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
