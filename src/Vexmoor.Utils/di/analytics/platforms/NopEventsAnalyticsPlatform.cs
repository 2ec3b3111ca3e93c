/*
 * Ignores events and user properties where an IEventsAnalyticsPlatform is required; it holds no
 * state, so one Instance can be shared.
 */
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class NopEventsAnalyticsPlatform : IEventsAnalyticsPlatform
{
    public static readonly NopEventsAnalyticsPlatform Instance = new();
    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) { }
    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
