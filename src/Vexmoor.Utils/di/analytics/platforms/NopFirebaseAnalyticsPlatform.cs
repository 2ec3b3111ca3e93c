/*
 * Ignores events and user properties; registered under IFirebaseAnalyticsPlatform in debug builds
 * without analytics, so sends to that type still find a platform.
 */
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class NopFirebaseAnalyticsPlatform : IFirebaseAnalyticsPlatform
{
    public static readonly NopFirebaseAnalyticsPlatform Instance = new();
    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
