/*
 * Takes the place of a working IAnalyticsService and ignores every call. Nothing is registered, so
 * an empty event name or an unregistered platform type logs no error here, unlike in
 * AnalyticsService.
 */
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Platforms;

namespace Vexmoor.Utils.Analytics.Services;

public sealed class NopAnalyticsService : IAnalyticsService
{
    public static readonly NopAnalyticsService Instance = new();

    public void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform { }
    public void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
    public void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform { }
    /// <summary>
    /// This and the next two overloads are not part of IAnalyticsService, so they are reachable
    /// only through the concrete type.
    /// </summary>
    public void Send(string eventName, IReadOnlyList<IAnalyticsParameter> parameters) { }
    public void SetUserProperties(IReadOnlyList<IAnalyticsParameter> parameters) { }
    public void SetUserProperty(IAnalyticsParameter parameter) { }
}
