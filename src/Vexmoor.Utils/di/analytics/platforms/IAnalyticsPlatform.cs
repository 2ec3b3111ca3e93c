/*
 * Receives events and user properties as packs, so AnalyticsService can treat all destinations
 * alike.
 */
using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

public interface IAnalyticsPlatform
{
    void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack);
    void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack);
}
