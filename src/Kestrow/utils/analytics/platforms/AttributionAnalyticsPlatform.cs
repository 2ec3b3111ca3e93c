using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Attribution events named by their token, with the parameters as callback parameters.</summary>
public sealed class AttributionAnalyticsPlatform : IAttributionAnalyticsPlatform
{
    public static readonly AttributionAnalyticsPlatform Instance = new();

    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) => SendParametersAttributionUseCase.Instance.Execute(eventName, analyticsPack.Parameters);

    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
