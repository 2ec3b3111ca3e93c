using Kestrow.Services.AdjustSdk;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SendParametersAdjustUseCase : IAnalyticsParameterVisitor<AdjustEvent, Nothing>
{
    public static readonly SendParametersAdjustUseCase Instance = new();

    /// <summary>
    /// The event is tracked at once: the attribution SDK itself drops events while it is not started or disabled
    /// (it is enabled or not from the player's consent when it starts).
    /// </summary>
    public void Execute(string eventName, IReadOnlyList<IAnalyticsParameter> parameters)
    {
        var attributionEvent = new AdjustEvent(eventName);
        foreach (var parameter in parameters) parameter.Accept(this, attributionEvent);
        Adjust.trackEvent(attributionEvent);
    }

    public Nothing Visit(StringAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
    public Nothing Visit(IntAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
    public Nothing Visit(FloatAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
    public Nothing Visit(BoolAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);
    public Nothing Visit(GuidAnalyticsParameter parameter, AdjustEvent data) => Add(parameter, data);

    private static Nothing Add(IAnalyticsParameter parameter, AdjustEvent attributionEvent)
    {
        attributionEvent.addCallbackParameter(parameter.Name, GetParameterStringConsoleLogUseCase.Instance.Execute(parameter));
        return Nothing.Instance;
    }
}
