/*
 * Collects the name, text parameters and optional value of one Facebook event and passes them to
 * FB.LogAppEvent. The chained setters fill the fields, ValidateBuilder decides whether the event
 * may go, TriggerTrackingSDK makes the call, and ResetBuilder empties the fields so that a reused
 * builder carries nothing over. FacebookTrackingService gets its builders from Take.
 */
using System.Globalization;
using Kestrow.Services.FacebookSdk;
using Platform.Core;

namespace Vexmoor.Ostrane.Tracking.Facebook;

/// <summary>A Facebook app event with an optional value to sum; an empty parameter map reaches the SDK as none.</summary>
public sealed class FacebookEventBuilder : EventBuilderBase<FacebookEventBuilder>, IFacebookTrackingEventBuilder
{
    private readonly Dictionary<string, string> _parameters = new();
    /// <summary>
    /// Null means that no value was set. A set value of 0 is different: it is passed to the SDK and
    /// printed by ToString.
    /// </summary>
    private float? _value;

    static FacebookEventBuilder() => ProcessState.Register(typeof(FacebookEventBuilder), StaticReload);

    public static void StaticReload() => StaticReloadBase();

    internal static FacebookEventBuilder Take() => Get();

    public IFacebookTrackingEventBuilder AddParameter(string key, string value)
    {
        _parameters[key] = value;
        return this;
    }

    public IFacebookTrackingEventBuilder RemoveParameter(string key)
    {
        _parameters.Remove(key);
        return this;
    }

    public IFacebookTrackingEventBuilder SetValue(float value)
    {
        _value = value;
        return this;
    }

    /// <summary>
    /// An interface member must return exactly the interface type, so these forward to the
    /// inherited methods and convert the result. The unqualified name binds to the inherited
    /// method, not back to the explicit member, so there is no recursion.
    /// </summary>
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.SetEventName(string eventName) => SetEventName(eventName);
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.SetLogMessage(string message) => SetLogMessage(message);
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.EnableVerboseLogging(bool enabled) => EnableVerboseLogging(enabled);
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.AddOnSend(Action<IFacebookTrackingEventBuilder> onSend) => AddOnSend(b => onSend(b));
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.AddOnComplete(Action<IFacebookTrackingEventBuilder> onComplete) => AddOnComplete(b => onComplete(b));
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.SuppressBuilderValidation(bool willSuppress) => SuppressBuilderValidation(willSuppress);
    IFacebookTrackingEventBuilder ITrackingEventBuilder<IFacebookTrackingEventBuilder>.SuppressSendWarning(bool willSuppress) => SuppressSendWarning(willSuppress);

    protected override bool ValidateBuilder()
    {
        if (!ValidateEventName()) return false;
        if (_parameters.Count == 0) WarnNoParameters();
        // This only warns, so a value of -1 is still sent. An unset value does not warn, because
        // comparing null with 0 gives false.
        if (_value < 0) Logger.Warn("Event Builder Validation Warning. Revenue Value is below zero, this may not be intended behaviour.");
        return true;
    }

    /// <summary>
    /// ToDictionary builds a new map for the SDK, so clearing _parameters in ResetBuilder does not
    /// empty what was handed over.
    /// </summary>
    protected override void TriggerTrackingSDK() =>
        FB.LogAppEvent(EventName!, _value, _parameters.Count == 0 ? null : _parameters.ToDictionary(p => p.Key, p => (object)p.Value));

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
        DescribeParameters(text, "Parameters:", _parameters);
        return text.ToString();
    }
}
