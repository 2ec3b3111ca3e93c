using System.Globalization;
using Kestrow.Services.FacebookSdk;
using Platform.Core;

namespace Vexmoor.Ostrane.Tracking.Facebook;

/// <summary>
/// A Facebook app event with an optional value to sum and parameters of any kind; an empty parameter map reaches
/// the SDK as none.
/// </summary>
public sealed class FaceBookEventBuilder : EventBuilderBase<FaceBookEventBuilder, IFacebookTrackingEventBuilder>, IFacebookTrackingEventBuilder
{
    private readonly Dictionary<string, object> _parameters = new();
    private float? _value;

    static FaceBookEventBuilder() => ProcessState.Register(typeof(FaceBookEventBuilder), StaticReload);

    public static void StaticReload() => StaticReloadBase();

    public override IFacebookTrackingEventBuilder AddParameter(string key, string value) => AddParameter(key, (object)value);

    public IFacebookTrackingEventBuilder AddParameter(string key, object value)
    {
        _parameters[key] = value;
        return this;
    }

    public override IFacebookTrackingEventBuilder RemoveParameter(string key)
    {
        _parameters.Remove(key);
        return this;
    }

    public IFacebookTrackingEventBuilder SetValue(float value)
    {
        _value = value;
        return this;
    }

    protected override bool ValidateBuilder()
    {
        if (!ValidateEventName()) return false;
        if (_parameters.Count == 0) WarnNoParameters();
        if (_value < 0) Logger.Warn("Event Builder Validation Warning. Revenue Value is below zero, this may not be intended behaviour.");
        return true;
    }

    protected override void TriggerTrackingSDK() =>
        FB.LogAppEvent(EventName!, _value, _parameters.Count == 0 ? null : new Dictionary<string, object>(_parameters));

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        _parameters.Clear();
        _value = null;
    }

    public override string ToString()
    {
        var text = DescribeHead();
        if (_value is { } value) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Value: {0}", value));
        if (_parameters.Count > 0)
        {
            text.AppendLine().Append("Parameters:");
            foreach (var (key, parameter) in _parameters) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", key, parameter));
        }
        return text.ToString();
    }
}
