using Kestrow.Services.FirebaseSdk;
using Vexmoor.Utils.Analytics.Parameters;
using Vexmoor.Utils.Analytics.Visitors;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Analytics.Platforms;

public sealed class SendParametersFirebaseUseCase : IAnalyticsParameterVisitor<Nothing, Parameter>
{
    public static readonly SendParametersFirebaseUseCase Instance = new();

    private readonly List<Parameter> _parameters = [];

    /// <summary>
    /// Converts into the one reusable list, then hands the queued action an array copy of it: the copy is what keeps
    /// a queued event apart from later sends, and it and the action are all an event allocates.
    /// </summary>
    public void Execute(int version, string eventName, IReadOnlyList<IAnalyticsParameter> parameters)
    {
        _parameters.Clear();
        for (var i = 0; i < parameters.Count; i++) _parameters.Add(parameters[i].Accept(this, Nothing.Instance));
        var converted = _parameters.ToArray();
        TrackingFacade.Get("event " + eventName)?.Track(t => t.LogFirebaseEvent(version, eventName, converted));
    }

    public Parameter Visit(StringAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value);
    public Parameter Visit(IntAnalyticsParameter parameter, Nothing data) => new(parameter.Name, (long)parameter.Value);
    public Parameter Visit(FloatAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
    public Parameter Visit(BoolAnalyticsParameter parameter, Nothing data) => new(parameter.Name, parameter.Value ? 1L : 0L);
    public Parameter Visit(GuidAnalyticsParameter parameter, Nothing data) => new(parameter.Name, AnalyticsValueTexts.Of(parameter.Value));
}
