using Kestrow.Services.FirebaseSdk;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SendParametersFirebaseUseCase : IAnalyticsParameterVisitor<Nothing, Parameter>
{
    public static readonly SendParametersFirebaseUseCase Instance = new();

    /// <summary>
    /// Converts into an array of the event's own, which is what keeps a queued event apart from later sends; the
    /// array and the queued action are all an event allocates, and no state is shared between sends.
    /// </summary>
    public void Execute(int version, string eventName, IReadOnlyList<IAnalyticsParameter> parameters)
    {
        var converted = new Parameter[parameters.Count];
        for (var i = 0; i < converted.Length; i++) converted[i] = parameters[i].Accept(this, Nothing.Instance);
        TrackingFacade.Get("event " + eventName)?.Track(t => t.LogFirebaseEvent(version, eventName, converted));
    }

    public Parameter Visit(StringAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value);
    public Parameter Visit(IntAnalyticsParameter parameter, Nothing data) => new(parameter.Name, (long)parameter.Value);
    public Parameter Visit(FloatAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
    public Parameter Visit(BoolAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value ? 1L : 0L);
    public Parameter Visit(GuidAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
}
