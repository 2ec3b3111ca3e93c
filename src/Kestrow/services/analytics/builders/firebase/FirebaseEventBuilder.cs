/*
 * Collects the parameters of one Firebase event as text, checks them and hands them to the shared
 * analytics proxy. Setters write into EventParameters, mostly through Put, which decides between
 * the caller's name and a numbered one. ValidateBuilder then decides whether the event may go out,
 * and TriggerTrackingSDK logs it. The proxy and the event counter are static, so all builders
 * share them, while the generic mode and its argument counter belong to one builder. UseProxy must
 * have supplied a proxy before any event can pass validation.
 */
using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking.Firebase;

/// <summary>
/// A Firebase event: every parameter as text, numbered by its own running "event_index" (apart from the
/// facade's). In generic mode values are named "arg0", "arg1", … and the event needs its key and step.
/// </summary>
public sealed partial class FirebaseEventBuilder : EventBuilderBase<FirebaseEventBuilder, IFirebaseTrackingEventBuilder>, IFirebaseTrackingEventBuilder
{
    public const string VersionKey = "version";
    public const string KeyKey = "key";
    public const string StepKey = "step";
    public const string EventIndexKey = "event_index";

    [ProcessStatic] private static partial IFirebaseAnalyticsProxy? _firebaseAnalytics { get; set; }

    [ProcessStatic(Default = 0)] private static partial int _firebaseEventIndex { get; set; }

    private int _genericParameterIndex;
    private bool _isGeneric;

    static FirebaseEventBuilder() => ProcessState.Register(typeof(FirebaseEventBuilder), StaticReload);

    public IReadOnlyDictionary<string, string> Parameters => EventParameters;

    internal static void UseProxy(IFirebaseAnalyticsProxy? proxy) => _firebaseAnalytics = proxy;

    public static void StaticReload()
    {
        // After a reload validation fails until UseProxy is called again, and numbering restarts
        // at 0.
        StaticReloadBase();
        _firebaseAnalytics = null;
        _firebaseEventIndex = 0;
    }

    public override IFirebaseTrackingEventBuilder AddParameter(string key, string value) => Put(key, value);

    public IFirebaseTrackingEventBuilder AddParameter(string parameterName, long value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder AddParameter(string parameterName, double value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder AddGeneric(string value)
    {
        // Writes to the dictionary directly rather than through Put, which calls this method in
        // generic mode and would otherwise recurse endlessly.
        EventParameters[string.Format(CultureInfo.InvariantCulture, "arg{0}", _genericParameterIndex)] = value;
        _genericParameterIndex++;
        return this;
    }

    public IFirebaseTrackingEventBuilder AddGeneric(long value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder AddGeneric(double value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Passing named keeps the "version" key even in generic mode; validation looks it up by that
    /// name.
    /// </summary>
    public IFirebaseTrackingEventBuilder SetVersion(int version) => Put(VersionKey, version.ToString(CultureInfo.InvariantCulture), named: true);

    public IFirebaseTrackingEventBuilder SetIsGeneric(bool value)
    {
        // Affects only later calls: parameters added before the switch keep their names.
        _isGeneric = value;
        return this;
    }

    public IFirebaseTrackingEventBuilder SetKey(string key) => Put(KeyKey, key, named: true);

    public IFirebaseTrackingEventBuilder SetStep(string step) => Put(StepKey, step, named: true);

    protected override void InitializeBuilder()
    {
        EventParameters[EventIndexKey] = _firebaseEventIndex.ToString(CultureInfo.InvariantCulture);
        // The number is used up here, not on sending, so an event that fails validation leaves a
        // gap in the sequence.
        _firebaseEventIndex++;
    }

    protected override bool ValidateBuilder()
    {
        if (_firebaseAnalytics is null)
        {
            Logger.Error("Event Builder Validation Failed. Reason: FirebaseAnalytics have not been set.");
            return false;
        }
        if (!ValidateEventName()) return false;
        if (_isGeneric && (!EventParameters.ContainsKey(StepKey) || !EventParameters.ContainsKey(KeyKey)))
        {
            Logger.Error("Event Builder Validation Warning. Event is marked as generic, but does not have Step and Key specified.");
            return false;
        }
        // The event index is itself a parameter, so a count of 1 means that the caller added none.
        if (EventParameters.Count == 1) WarnNoParameters();
        if (!EventParameters.ContainsKey(VersionKey))
            Logger.Warn("Event Builder Validation Warning. This event has no specified Version, this may not be intended behaviour.");
        return true;
    }

    /// <summary>
    /// The null-forgiving operators rely on ValidateBuilder having returned true for this event.
    /// </summary>
    protected override void TriggerTrackingSDK() =>
        _firebaseAnalytics!.LogEvent(EventName!, EventParameters.Select(p => new Parameter(p.Key, p.Value)).ToList());

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        // Without this, the next event built on this instance would inherit generic mode and
        // continue the old argument numbers.
        _isGeneric = false;
        _genericParameterIndex = 0;
    }

    public override string ToString()
    {
        var text = DescribeHead();
        DescribeParameters(text, "Parameters:", EventParameters);
        return text.ToString();
    }

    private FirebaseEventBuilder Put(string name, string value, bool named = false)
    {
        // In generic mode the given name is dropped: after SetIsGeneric(true),
        // AddParameter("level", 7) stores "arg0" = "7". Otherwise a repeated name overwrites the
        // earlier value.
        if (_isGeneric && !named) return (FirebaseEventBuilder)AddGeneric(value);
        EventParameters[name] = value;
        return this;
    }
}
