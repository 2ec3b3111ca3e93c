using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>A readable text of every event and user-property set in the engine's log, in debug builds only.</summary>
public sealed class ConsoleLogAnalyticsPlatform : IAnalyticsPlatform
{
    public static readonly ConsoleLogAnalyticsPlatform Instance = new(() => VexmoorUtilsApplication.IsDebug);

    private readonly Func<bool> _isEnabled;

    /// <param name="isEnabled">Asked at every call; the shared instance asks whether this is a debug build.</param>
    public ConsoleLogAnalyticsPlatform(Func<bool> isEnabled) => _isEnabled = isEnabled;

    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack)
    {
        if (_isEnabled()) SendParametersConsoleLogUseCase.Instance.Execute(eventName, analyticsPack.Parameters);
    }

    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack)
    {
        if (_isEnabled()) SetUserPropertiesConsoleLogUseCase.Instance.Execute(analyticsPack.Parameters);
    }
}
