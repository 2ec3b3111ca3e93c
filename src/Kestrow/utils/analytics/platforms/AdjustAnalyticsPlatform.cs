using Vexmoor.Utils.Analytics.Packs;

namespace Vexmoor.Utils.Analytics.Platforms;

/// <summary>Attribution events named by their token, with the parameters as callback parameters.</summary>
public sealed class AdjustAnalyticsPlatform : IAdjustAnalyticsPlatform
{
    public static readonly AdjustAnalyticsPlatform Instance = new();

    public void Send(string eventName, IReadOnlyAnalyticsPack analyticsPack) => SendParametersAdjustUseCase.Instance.Execute(eventName, analyticsPack.Parameters);

    public void SetUserProperties(IReadOnlyAnalyticsPack analyticsPack) { }
}
