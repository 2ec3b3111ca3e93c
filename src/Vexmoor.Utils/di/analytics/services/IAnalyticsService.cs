/*
 * Routes events and user properties to the platform registered under T, so RegisterPlatform has to
 * run first with exactly that T.
 */
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Platforms;

namespace Vexmoor.Utils.Analytics.Services;

public interface IAnalyticsService
{
    void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform;
    void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform;
    void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform;
}
