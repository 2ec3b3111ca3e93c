/*
 * Ignores events and user properties; registered under IAdjustAnalyticsPlatform in debug builds
 * without analytics, so sends to that type still find a platform.
 */
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class NopAdjustAnalyticsPlatform : IAdjustAnalyticsPlatform
{
    public static readonly NopAdjustAnalyticsPlatform Instance = new();
    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
