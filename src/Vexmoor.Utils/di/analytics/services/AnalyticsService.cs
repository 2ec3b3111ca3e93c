using Platform.Logging;
using Vexmoor.Utils.Analytics.Packs;
using Vexmoor.Utils.Analytics.Platforms;

namespace Vexmoor.Utils.Analytics.Services;

/// <summary>Platforms by the type they were registered under; a call to an unknown one logs an error and returns.</summary>
public sealed class AnalyticsService : IAnalyticsService
{
    private readonly Dictionary<Type, IAnalyticsPlatform> _analyticsPlatforms = [];

    /// <summary>A second platform under the same type fails with the map's duplicate-key error; the first stays.</summary>
    public void RegisterPlatform<T>(T analyticsPlatform) where T : IAnalyticsPlatform => _analyticsPlatforms.Add(typeof(T), analyticsPlatform);

    public void Send<T>(string eventName, IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform
    {
        if (string.IsNullOrEmpty(eventName))
        {
            EngineLog.Error("Tried to send null or empty " + eventName + " event");
            return;
        }
        if (_analyticsPlatforms.TryGetValue(typeof(T), out var platform)) platform.Send(eventName, analyticsPack);
        else EngineLog.Error("Tried to send " + eventName + " with unregistered " + typeof(T).Name + " platform");
    }

    public void SetUserProperties<T>(IReadOnlyAnalyticsPack analyticsPack) where T : IAnalyticsPlatform
    {
        if (_analyticsPlatforms.TryGetValue(typeof(T), out var platform)) platform.SetUserProperties(analyticsPack);
        else EngineLog.Error("Tried to set user properties with unregistered " + typeof(T).Name + " platform");
    }
}
