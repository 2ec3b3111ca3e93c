using System.Globalization;
using Kestrow.Services.FacebookSdk;
using Platform.Core;

namespace Vexmoor.Ostrane.Tracking.Facebook;

/// <summary>A Facebook app event with an optional value to sum; an empty parameter map reaches the SDK as none.</summary>
public sealed class FacebookEventBuilder : EventBuilderBase<FacebookEventBuilder, IFacebookTrackingEventBuilder>, IFacebookTrackingEventBuilder
{
    private float? _value;

    static FacebookEventBuilder() => ProcessState.Register(typeof(FacebookEventBuilder), StaticReload);

    public static void StaticReload() => StaticReloadBase();

    public IFacebookTrackingEventBuilder SetValue(float value)
    {
        _value = value;
        return this;
    }

    protected override bool ValidateBuilder()
    {
        if (!ValidateEventName()) return false;
        if (EventParameters.Count == 0) WarnNoParameters();
        if (_value < 0) Logger.Warn("Event Builder Validation Warning. Revenue Value is below zero, this may not be intended behaviour.");
        return true;
    }

    protected override void TriggerTrackingSDK() =>
        FB.LogAppEvent(EventName!, _value, EventParameters.Count == 0 ? null : EventParameters.ToDictionary(p => p.Key, p => (object)p.Value));

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        _value = null;
    }

    public override string ToString()
    {
        var text = DescribeHead();
        if (_value is { } value) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Value: {0}", value));
        DescribeParameters(text, "Parameters:", EventParameters);
        return text.ToString();
    }
}
