/*
 * Builds one Firebase event as a map of text parameters and logs it through an analytics proxy
 * shared by the builders. InitializeBuilder stamps the event with a running number, the setters
 * add values mostly through Put, which applies the generic naming, and ValidateBuilder must pass
 * before TriggerTrackingSDK uses the proxy. UseProxy has to supply that proxy first, or validation
 * fails. StaticReload clears the proxy and starts the numbering at 0 again, while ResetBuilder
 * clears only what belongs to one event.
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
public sealed partial class FirebaseEventBuilder : EventBuilderBase<FirebaseEventBuilder>, IFirebaseTrackingEventBuilder
{
    public const string VersionKey = "version";
    public const string KeyKey = "key";
    public const string StepKey = "step";
    public const string EventIndexKey = "event_index";

    [ProcessStatic] private static partial IFirebaseAnalyticsProxy? _firebaseAnalytics { get; set; }

    [ProcessStatic(Default = 0)] private static partial int _firebaseEventIndex { get; set; }

    private readonly Dictionary<string, string> _parameters = new();
    /// <summary>
    /// Number of the next generic name. It only grows until ResetBuilder: after arg0 and arg1,
    /// removing arg0 does not free its number, and the next value becomes arg2.
    /// </summary>
    private int _genericParameterIndex;
    private bool _isGeneric;

    static FirebaseEventBuilder() => ProcessState.Register(typeof(FirebaseEventBuilder), StaticReload);

    public IReadOnlyDictionary<string, string> Parameters => _parameters;

    internal static void UseProxy(IFirebaseAnalyticsProxy? proxy) => _firebaseAnalytics = proxy;

    internal static FirebaseEventBuilder Take() => Get();

    public static void StaticReload()
    {
        StaticReloadBase();
        _firebaseAnalytics = null;
        _firebaseEventIndex = 0;
    }

    public IFirebaseTrackingEventBuilder AddParameter(string key, string value) => Put(key, value);

    public IFirebaseTrackingEventBuilder AddParameter(string parameterName, long value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 1.5 is "1.5", even where the
    /// local format would be "1,5".
    /// </summary>
    public IFirebaseTrackingEventBuilder AddParameter(string parameterName, double value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder AddGeneric(string value)
    {
        _parameters[string.Format(CultureInfo.InvariantCulture, "arg{0}", _genericParameterIndex)] = value;
        _genericParameterIndex++;
        return this;
    }

    public IFirebaseTrackingEventBuilder AddGeneric(long value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder AddGeneric(double value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

    public IFirebaseTrackingEventBuilder RemoveParameter(string key)
    {
        _parameters.Remove(key);
        return this;
    }

    public IFirebaseTrackingEventBuilder SetVersion(int version) => Put(VersionKey, version.ToString(CultureInfo.InvariantCulture), named: true);

    /// <summary>
    /// Acts only on parameters added afterwards. Those already in the map keep their names, so call
    /// it before AddParameter.
    /// </summary>
    public IFirebaseTrackingEventBuilder SetIsGeneric(bool value)
    {
        _isGeneric = value;
        return this;
    }

    public IFirebaseTrackingEventBuilder SetKey(string key) => Put(KeyKey, key, named: true);

    public IFirebaseTrackingEventBuilder SetStep(string step) => Put(StepKey, step, named: true);

    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SetEventName(string eventName) => SetEventName(eventName);
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SetLogMessage(string message) => SetLogMessage(message);
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.EnableVerboseLogging(bool enabled) => EnableVerboseLogging(enabled);
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.AddOnSend(Action<IFirebaseTrackingEventBuilder> onSend) => AddOnSend(b => onSend(b));
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.AddOnComplete(Action<IFirebaseTrackingEventBuilder> onComplete) => AddOnComplete(b => onComplete(b));
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SuppressBuilderValidation(bool willSuppress) => SuppressBuilderValidation(willSuppress);
    IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SuppressSendWarning(bool willSuppress) => SuppressSendWarning(willSuppress);

    protected override void InitializeBuilder()
    {
        // The number is taken here, not at sending, so an event that later fails validation leaves
        // a gap in the numbers that reach Firebase.
        _parameters[EventIndexKey] = _firebaseEventIndex.ToString(CultureInfo.InvariantCulture);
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
        // Key and step may be set in any order and before or after SetIsGeneric, since only their
        // presence at this point counts. Unlike the missing version below, this stops the event.
        if (_isGeneric && (!_parameters.ContainsKey(StepKey) || !_parameters.ContainsKey(KeyKey)))
        {
            Logger.Error("Event Builder Validation Warning. Event is marked as generic, but does not have Step and Key specified.");
            return false;
        }
        // One entry means only the event index is there, so the caller added nothing. With
        // SetVersion alone the count is 2 and there is no warning.
        if (_parameters.Count == 1) WarnNoParameters();
        if (!_parameters.ContainsKey(VersionKey))
            Logger.Warn("Event Builder Validation Warning. This event has no specified Version, this may not be intended behaviour.");
        return true;
    }

    /// <summary>
    /// ToList creates the Parameter objects at once, so the later clearing of _parameters cannot
    /// change what the proxy received.
    /// </summary>
    protected override void TriggerTrackingSDK() =>
        _firebaseAnalytics!.LogEvent(EventName!, _parameters.Select(p => new Parameter(p.Key, p.Value)).ToList());

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        _parameters.Clear();
        _isGeneric = false;
        _genericParameterIndex = 0;
    }

    public override string ToString()
    {
        var text = DescribeHead();
        DescribeParameters(text, "Parameters:", _parameters);
        return text.ToString();
    }

    private FirebaseEventBuilder Put(string name, string value, bool named = false)
    {
        // In generic mode the given name is discarded: AddParameter("level", 7) as the first value
        // is stored as arg0 = "7". Version, key and step pass named: true to keep their names. The
        // cast only restores the class type, as AddGeneric returns this.
        if (_isGeneric && !named) return (FirebaseEventBuilder)AddGeneric(value);
        _parameters[name] = value;
        return this;
    }
}
