/*
 * Builds and sends tracking events for Firebase, Adjust and Facebook, with a builder interface, a
 * builder and a service for each, and sets Firebase user properties. A service's Initialize comes
 * first: it hands the blockers to the builder class, and for Firebase the analytics proxy too.
 * Callers then take a builder from the service, chain its setters and call Send. ValidateBuilder
 * checks the event, TriggerTrackingSDK makes the SDK call, and ResetBuilder empties the builder
 * for reuse. A user property meets the same blockers, but FirebaseUserPropertyEvent counts their
 * answers in place of a builder.
 */
using System.Globalization;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Platform.Core;
using Vexmoor.Ostrane.Tracking.Firebase;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Tracking.Firebase
{
    public interface IFirebaseTrackingEventBuilder : ITrackingEventBuilder<IFirebaseTrackingEventBuilder>
    {
        /// <summary>
        /// An int argument binds to this overload rather than to the double one, because long is
        /// the closer conversion.
        /// </summary>
        IFirebaseTrackingEventBuilder AddParameter(string parameterName, long value);

        IFirebaseTrackingEventBuilder AddParameter(string parameterName, double value);

        /// <summary>
        /// The value gets the next free name, arg0, arg1 and so on, whether or not generic mode is
        /// on.
        /// </summary>
        IFirebaseTrackingEventBuilder AddGeneric(string value);

        IFirebaseTrackingEventBuilder AddGeneric(long value);

        IFirebaseTrackingEventBuilder AddGeneric(double value);

        IFirebaseTrackingEventBuilder SetVersion(int version);

        /// <summary>
        /// Changes how later AddParameter calls name their values and makes key and step
        /// compulsory. Parameters added earlier keep their names.
        /// </summary>
        IFirebaseTrackingEventBuilder SetIsGeneric(bool value);

        IFirebaseTrackingEventBuilder SetKey(string key);

        IFirebaseTrackingEventBuilder SetStep(string step);
    }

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

        /// <summary>
        /// Shared by the builders and null until UseProxy sets it; ValidateBuilder refuses events
        /// while it is null.
        /// </summary>
        [ProcessStatic] private static partial IFirebaseAnalyticsProxy? _firebaseAnalytics { get; set; }

        /// <summary>
        /// The number the next initialised builder will carry. It belongs to the class, not to a
        /// builder, so it runs on across events until StaticReload.
        /// </summary>
        [ProcessStatic(Default = 0)] private static partial int _firebaseEventIndex { get; set; }

        private readonly Dictionary<string, string> _parameters = new();
        /// <summary>
        /// Counts the generic names given out for this event, not those still in the map, so
        /// RemoveParameter leaves it unchanged.
        /// </summary>
        private int _genericParameterIndex;
        private bool _isGeneric;

        static FirebaseEventBuilder() => ProcessState.Register(typeof(FirebaseEventBuilder), StaticReload);

        /// <summary>
        /// A live view of the map, not a copy: it includes the event index, and it is empty after
        /// ResetBuilder. Copy it to keep the values.
        /// </summary>
        public IReadOnlyDictionary<string, string> Parameters => _parameters;

        internal static void UseProxy(IFirebaseAnalyticsProxy? proxy) => _firebaseAnalytics = proxy;

        internal static FirebaseEventBuilder Take() => Get();

        /// <summary>
        /// Clears the state of the base class as well as the proxy and the numbering, so events
        /// fail validation afterwards until UseProxy is called again.
        /// </summary>
        public static void StaticReload()
        {
            StaticReloadBase();
            _firebaseAnalytics = null;
            _firebaseEventIndex = 0;
        }

        /// <summary>
        /// Setting the same name twice keeps the last value. In generic mode the name is ignored
        /// and each call adds a new entry instead.
        /// </summary>
        public IFirebaseTrackingEventBuilder AddParameter(string key, string value) => Put(key, value);

        public IFirebaseTrackingEventBuilder AddParameter(string parameterName, long value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Invariant formatting gives "1.5" whatever the device's culture, where a local format
        /// could give "1,5".
        /// </summary>
        public IFirebaseTrackingEventBuilder AddParameter(string parameterName, double value) => Put(parameterName, value.ToString(CultureInfo.InvariantCulture));

        public IFirebaseTrackingEventBuilder AddGeneric(string value)
        {
            // Two calls on a new event with "a" and "b" store arg0 = "a" and arg1 = "b" and leave
            // the index at 2.
            _parameters[string.Format(CultureInfo.InvariantCulture, "arg{0}", _genericParameterIndex)] = value;
            _genericParameterIndex++;
            return this;
        }

        public IFirebaseTrackingEventBuilder AddGeneric(long value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

        public IFirebaseTrackingEventBuilder AddGeneric(double value) => AddGeneric(value.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Removing a name that is not in the map does nothing. Generic values are removed by their
        /// generated name, such as "arg0".
        /// </summary>
        public IFirebaseTrackingEventBuilder RemoveParameter(string key)
        {
            _parameters.Remove(key);
            return this;
        }

        /// <summary>
        /// Passes named: true, so the version keeps its own name in generic mode and does not use
        /// up an argument number. SetKey and SetStep rely on the same switch.
        /// </summary>
        public IFirebaseTrackingEventBuilder SetVersion(int version) => Put(VersionKey, version.ToString(CultureInfo.InvariantCulture), named: true);

        public IFirebaseTrackingEventBuilder SetIsGeneric(bool value)
        {
            _isGeneric = value;
            return this;
        }

        public IFirebaseTrackingEventBuilder SetKey(string key) => Put(KeyKey, key, named: true);

        public IFirebaseTrackingEventBuilder SetStep(string step) => Put(StepKey, step, named: true);

        /// <summary>
        /// C# needs the exact interface return type here, so these members forward to the inherited
        /// methods and convert the result. The unqualified call finds the inherited method, because
        /// an explicit member can be reached only through the interface.
        /// </summary>
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SetEventName(string eventName) => SetEventName(eventName);
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SetLogMessage(string message) => SetLogMessage(message);
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.EnableVerboseLogging(bool enabled) => EnableVerboseLogging(enabled);
        /// <summary>
        /// The lambda adapts a callback on the interface to one on the builder class; it passes on
        /// the same builder object.
        /// </summary>
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.AddOnSend(Action<IFirebaseTrackingEventBuilder> onSend) => AddOnSend(b => onSend(b));
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.AddOnComplete(Action<IFirebaseTrackingEventBuilder> onComplete) => AddOnComplete(b => onComplete(b));
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SuppressBuilderValidation(bool willSuppress) => SuppressBuilderValidation(willSuppress);
        IFirebaseTrackingEventBuilder ITrackingEventBuilder<IFirebaseTrackingEventBuilder>.SuppressSendWarning(bool willSuppress) => SuppressSendWarning(willSuppress);

        /// <summary>
        /// Puts the index in before the caller adds anything, which is why the parameter check in
        /// ValidateBuilder counts from 1. The number is used up even if the event is never sent.
        /// </summary>
        protected override void InitializeBuilder()
        {
            _parameters[EventIndexKey] = _firebaseEventIndex.ToString(CultureInfo.InvariantCulture);
            _firebaseEventIndex++;
        }

        protected override bool ValidateBuilder()
        {
            // Comes first because TriggerTrackingSDK calls the proxy without a null check of its
            // own.
            if (_firebaseAnalytics is null)
            {
                Logger.Error("Event Builder Validation Failed. Reason: FirebaseAnalytics have not been set.");
                return false;
            }
            if (!ValidateEventName()) return false;
            // Looks only at whether both names are present, so an empty key or step passes. The
            // error text says "Warning", but the event is refused.
            if (_isGeneric && (!_parameters.ContainsKey(StepKey) || !_parameters.ContainsKey(KeyKey)))
            {
                Logger.Error("Event Builder Validation Warning. Event is marked as generic, but does not have Step and Key specified.");
                return false;
            }
            // The event index alone makes a count of 1, so this means no parameter of the
            // caller's. A version, key or step raises the count and silences it.
            if (_parameters.Count == 1) WarnNoParameters();
            if (!_parameters.ContainsKey(VersionKey))
                Logger.Warn("Event Builder Validation Warning. This event has no specified Version, this may not be intended behaviour.");
            return true;
        }

        /// <summary>
        /// The list is built before the call returns, so clearing the map afterwards does not touch
        /// the parameters already handed over.
        /// </summary>
        protected override void TriggerTrackingSDK() =>
            _firebaseAnalytics!.LogEvent(EventName!, _parameters.Select(p => new Parameter(p.Key, p.Value)).ToList());

        /// <summary>
        /// Generic mode and its counter must be cleared with the map; otherwise the next event on
        /// this builder would lose its parameter names or start above arg0.
        /// </summary>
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
            // Example in generic mode: Put("level", "7") stores arg0 = "7" and drops "level",
            // while Put(KeyKey, "shop", named: true) stores key = "shop". AddGeneric returns this,
            // so the cast gets the same builder back.
            if (_isGeneric && !named) return (FirebaseEventBuilder)AddGeneric(value);
            _parameters[name] = value;
            return this;
        }
    }

    /// <summary>A user property set through the blockers: set once, after the last blocker released it.</summary>
    public sealed class FirebaseUserPropertyEvent(IFirebaseAnalyticsProxy firebaseAnalytics, string propertyName, string? propertyValue, int blockerAmount)
        : IBlockableEvent
    {
        /// <summary>
        /// Releases still needed before the property is set. It starts at the number of blockers,
        /// each of which gives one answer.
        /// </summary>
        private int _blockerAmount = blockerAmount;

        public void OnEventUnblocked()
        {
            _blockerAmount--;
            // With two blockers the count goes from 2 to 1 to 0, and the property is set on the
            // second release. The test is for exactly 0, so a count that has gone below it never
            // sets the property.
            if (_blockerAmount == 0) firebaseAnalytics.SetUserProperty(propertyName, propertyValue);
        }

        /// <summary>
        /// One refusal is final: from -1 later releases only lead to -2, -3 and so on, and never
        /// reach 0. This holds whether the refusal comes before or after other blockers' releases.
        /// </summary>
        public void OnEventDropped() => _blockerAmount = -1;
    }

    public interface IFirebaseTracking : ITrackingEventProvider<IFirebaseTrackingEventBuilder>
    {
        /// <summary>
        /// Returns the service, so several properties can be set in a chain. A return does not mean
        /// the property has been set, since a blocker may hold it until later.
        /// </summary>
        IFirebaseTracking SetFirebaseUserProperty(string propertyName, string? propertyValue);
    }

    /// <summary>Firebase events and user properties through the blockers it was initialised with.</summary>
    public sealed partial class FirebaseTrackingService : IFirebaseTracking
    {
        [ProcessStatic] private static partial FirebaseTrackingService? _instance { get; set; }

        /// <summary>
        /// Kept here as well as in the builder class because user properties do not go through a
        /// builder. Initialize gives both the same array.
        /// </summary>
        private IReadOnlyList<ITrackingEventBlocker> _eventBlockers = [];
        private IFirebaseAnalyticsProxy? _firebaseAnalytics;

        static FirebaseTrackingService() => ProcessState.Register(typeof(FirebaseTrackingService), StaticReload);

        public static FirebaseTrackingService Instance => _instance ??= new FirebaseTrackingService();

        /// <summary>
        /// The proxy and blockers in the instance go with it, so the next Instance ignores user
        /// properties until Initialize is called. FirebaseEventBuilder's static state is reset by
        /// its own StaticReload.
        /// </summary>
        public static void StaticReload() => _instance = null;

        public void Initialize(IFirebaseAnalyticsProxy firebaseAnalytics, IReadOnlyList<ITrackingEventBlocker> eventBlockers)
        {
            _firebaseAnalytics = firebaseAnalytics;
            // The copy keeps later changes to the caller's list from altering the number of
            // blockers, which must match the answers a held property waits for.
            _eventBlockers = eventBlockers.ToArray();
            FirebaseEventBuilder.UseProxy(firebaseAnalytics);
            FirebaseEventBuilder.InitializeBase(_eventBlockers);
        }

        /// <summary>
        /// Hands one property to the blockers in list order. If they release it at once, the
        /// property is set before this method returns; otherwise it is set when the last one lets
        /// go.
        /// </summary>
        public IFirebaseTracking SetFirebaseUserProperty(string propertyName, string? propertyValue)
        {
            // Before Initialize the call is ignored, not queued: a property set this early has to
            // be set again later.
            if (_firebaseAnalytics is null) return this;
            // The full count is fixed before the first blocker sees the property, since a blocker
            // may answer inside TrySendBlockableEvent. Counting up during the loop could reach the
            // end after the first release.
            var property = new FirebaseUserPropertyEvent(_firebaseAnalytics, propertyName, propertyValue, _eventBlockers.Count);
            foreach (var blocker in _eventBlockers) blocker.TrySendBlockableEvent(property);
            return this;
        }

        public IFirebaseTrackingEventBuilder EventBuilder() => FirebaseEventBuilder.Take();

        public IFirebaseTrackingEventBuilder EventBuilder(string eventName) => FirebaseEventBuilder.Take().SetEventName(eventName);
    }
}

namespace Vexmoor.Ostrane.Tracking.Adjust
{
    /// <summary>
    /// Adds to the common chain what only Adjust events carry. AddParameter fills the callback
    /// parameters, and AddPartnerParameter fills a separate map.
    /// </summary>
    public interface IAdjustTrackingEventBuilder : ITrackingEventBuilder<IAdjustTrackingEventBuilder>
    {
        IAdjustTrackingEventBuilder AddPartnerParameter(string key, string value);

        IAdjustTrackingEventBuilder RemovePartnerParameter(string key);

        IAdjustTrackingEventBuilder SetTransactionId(string transactionId);

        IAdjustTrackingEventBuilder SetCallbackId(string callbackId);

        /// <summary>
        /// Amount and currency are set as a pair; a second call replaces both.
        /// </summary>
        IAdjustTrackingEventBuilder SetRevenue(double amount, string currency);
    }

    /// <summary>An attribution event named by its event token, with callback and partner parameters and an optional revenue.</summary>
    public sealed class AdjustEventBuilder : EventBuilderBase<AdjustEventBuilder>, IAdjustTrackingEventBuilder
    {
        private readonly Dictionary<string, string> _parameters = new();
        /// <summary>
        /// Separate from _parameters, so the same key may appear in both with different values.
        /// </summary>
        private readonly Dictionary<string, string> _partnerParameters = new();
        private string? _transactionId;
        private string? _callbackId;
        private double _revenueAmount;
        private string? _currency;
        /// <summary>
        /// Tells a revenue of 0 from no revenue: SetRevenue(0, "EUR") is still passed to the SDK,
        /// which the amount alone could not show.
        /// </summary>
        private bool _useRevenue;

        static AdjustEventBuilder() => ProcessState.Register(typeof(AdjustEventBuilder), StaticReload);

        public static void StaticReload() => StaticReloadBase();

        internal static AdjustEventBuilder Take() => Get();

        public IAdjustTrackingEventBuilder AddParameter(string key, string value) => Set(_parameters, key, value);

        public IAdjustTrackingEventBuilder RemoveParameter(string key) => Remove(_parameters, key);

        public IAdjustTrackingEventBuilder AddPartnerParameter(string key, string value) => Set(_partnerParameters, key, value);

        public IAdjustTrackingEventBuilder RemovePartnerParameter(string key) => Remove(_partnerParameters, key);

        public IAdjustTrackingEventBuilder SetTransactionId(string transactionId)
        {
            _transactionId = transactionId;
            return this;
        }

        public IAdjustTrackingEventBuilder SetCallbackId(string callbackId)
        {
            _callbackId = callbackId;
            return this;
        }

        public IAdjustTrackingEventBuilder SetRevenue(double amount, string currency)
        {
            (_revenueAmount, _currency, _useRevenue) = (amount, currency, true);
            return this;
        }

        /// <summary>
        /// These members exist for the return type: the inherited methods do the work, and the
        /// result is converted to the Adjust interface. Calling them by simple name reaches the
        /// inherited versions, not these.
        /// </summary>
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.SetEventName(string eventName) => SetEventName(eventName);
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.SetLogMessage(string message) => SetLogMessage(message);
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.EnableVerboseLogging(bool enabled) => EnableVerboseLogging(enabled);
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.AddOnSend(Action<IAdjustTrackingEventBuilder> onSend) => AddOnSend(b => onSend(b));
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.AddOnComplete(Action<IAdjustTrackingEventBuilder> onComplete) => AddOnComplete(b => onComplete(b));
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.SuppressBuilderValidation(bool willSuppress) => SuppressBuilderValidation(willSuppress);
        IAdjustTrackingEventBuilder ITrackingEventBuilder<IAdjustTrackingEventBuilder>.SuppressSendWarning(bool willSuppress) => SuppressSendWarning(willSuppress);

        protected override bool ValidateBuilder()
        {
            if (!ValidateEventName()) return false;
            // One entry in either map is enough to avoid the warning, and revenue or ids do not
            // count as parameters. The event is sent in both cases.
            if (_parameters.Count == 0 && _partnerParameters.Count == 0) WarnNoParameters();
            return true;
        }

        protected override void TriggerTrackingSDK()
        {
            // The SDK object is new for each send, so optional parts skipped below stay unset and
            // nothing from an earlier event remains. EventName holds the event token.
            var adjustEvent = new AdjustEvent(EventName!);
            foreach (var (key, value) in _parameters) adjustEvent.addCallbackParameter(key, value);
            foreach (var (key, value) in _partnerParameters) adjustEvent.addPartnerParameter(key, value);
            // An empty callback or transaction id is treated like a missing one, so the SDK setter
            // is not called with it.
            if (!string.IsNullOrEmpty(_callbackId)) adjustEvent.setCallbackId(_callbackId);
            if (!string.IsNullOrEmpty(_transactionId)) adjustEvent.setTransactionId(_transactionId);
            // A null currency goes to the SDK as an empty string, together with the amount.
            if (_useRevenue) adjustEvent.setRevenue(_revenueAmount, _currency ?? string.Empty);
            // The full name is needed because inside this namespace the short name Adjust means
            // the namespace, not the SDK class.
            Kestrow.Services.AdjustSdk.Adjust.trackEvent(adjustEvent);
        }

        /// <summary>
        /// Clears each field that a setter of this class can fill. A new field must be added here
        /// too, or its value would leak into the next event on a reused builder.
        /// </summary>
        protected override void ResetBuilder()
        {
            base.ResetBuilder();
            _parameters.Clear();
            _partnerParameters.Clear();
            (_transactionId, _callbackId, _revenueAmount, _currency, _useRevenue) = (null, null, 0, null, false);
        }

        public override string ToString()
        {
            var text = DescribeHead();
            if (!string.IsNullOrEmpty(_callbackId)) text.AppendLine().Append("CallbackId: ").Append(_callbackId);
            if (!string.IsNullOrEmpty(_transactionId)) text.AppendLine().Append("TransactionId: ").Append(_transactionId);
            // SetRevenue(1.5, "EUR") prints "Revenue: 1.5 EUR" in any culture. The line depends on
            // the flag, so a revenue of 0 is printed too.
            if (_useRevenue) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Revenue: {0} {1}", _revenueAmount, _currency));
            DescribeParameters(text, "Parameters:", _parameters);
            DescribeParameters(text, "Partner Parameters:", _partnerParameters);
            return text.ToString();
        }

        /// <summary>
        /// Shared by both maps; a key already present gets the new value instead of causing an
        /// error, as Dictionary.Add would.
        /// </summary>
        private AdjustEventBuilder Set(Dictionary<string, string> map, string key, string value)
        {
            map[key] = value;
            return this;
        }

        private AdjustEventBuilder Remove(Dictionary<string, string> map, string key)
        {
            map.Remove(key);
            return this;
        }
    }

    public interface IAdjustTracking : ITrackingEventProvider<IAdjustTrackingEventBuilder>;

    public sealed partial class AdjustTrackingService : IAdjustTracking
    {
        [ProcessStatic] private static partial AdjustTrackingService? _instance { get; set; }

        static AdjustTrackingService() => ProcessState.Register(typeof(AdjustTrackingService), StaticReload);

        public static AdjustTrackingService Instance => _instance ??= new AdjustTrackingService();

        /// <summary>
        /// Forgets the instance only. The blockers live in AdjustEventBuilder, whose own
        /// StaticReload is registered separately.
        /// </summary>
        public static void StaticReload() => _instance = null;

        public void Initialize(IReadOnlyList<ITrackingEventBlocker> eventBlockers) => AdjustEventBuilder.InitializeBase(eventBlockers);

        public IAdjustTrackingEventBuilder EventBuilder() => AdjustEventBuilder.Take();

        public IAdjustTrackingEventBuilder EventBuilder(string eventName) => AdjustEventBuilder.Take().SetEventName(eventName);
    }
}

namespace Vexmoor.Ostrane.Tracking.Facebook
{
    public interface IFacebookTrackingEventBuilder : ITrackingEventBuilder<IFacebookTrackingEventBuilder>
    {
        /// <summary>
        /// Optional; the last call wins, and a negative value is accepted with a warning at
        /// validation.
        /// </summary>
        IFacebookTrackingEventBuilder SetValue(float value);
    }

    /// <summary>A Facebook app event with an optional value to sum; an empty parameter map reaches the SDK as none.</summary>
    public sealed class FacebookEventBuilder : EventBuilderBase<FacebookEventBuilder>, IFacebookTrackingEventBuilder
    {
        private readonly Dictionary<string, string> _parameters = new();
        /// <summary>
        /// Nullable so that an event without a value reaches the SDK as null, not as 0.
        /// </summary>
        private float? _value;

        static FacebookEventBuilder() => ProcessState.Register(typeof(FacebookEventBuilder), StaticReload);

        public static void StaticReload() => StaticReloadBase();

        /// <summary>
        /// Internal, so code outside the assembly has to get its builders through the service.
        /// </summary>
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
        /// Forwarding members that give the inherited chain the Facebook interface as its return
        /// type, so that SetValue can still be called after them.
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
            // An unset value compares as false and gives no warning. A negative one is reported,
            // but validation still succeeds.
            if (_value < 0) Logger.Warn("Event Builder Validation Warning. Revenue Value is below zero, this may not be intended behaviour.");
            return true;
        }

        /// <summary>
        /// The SDK gets a new map with object values, so ResetBuilder can clear _parameters without
        /// emptying it.
        /// </summary>
        protected override void TriggerTrackingSDK() =>
            FB.LogAppEvent(EventName!, _value, _parameters.Count == 0 ? null : _parameters.ToDictionary(p => p.Key, p => (object)p.Value));

        /// <summary>
        /// The value must go back to null, or the next event on this builder would send the last
        /// one's value again.
        /// </summary>
        protected override void ResetBuilder()
        {
            base.ResetBuilder();
            _parameters.Clear();
            _value = null;
        }

        public override string ToString()
        {
            var text = DescribeHead();
            // The pattern matches only a set value, so 0 prints "Value: 0" and null prints no
            // line.
            if (_value is { } value) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Value: {0}", value));
            DescribeParameters(text, "Parameters:", _parameters);
            return text.ToString();
        }
    }

    public interface IFacebookTracking : ITrackingEventProvider<IFacebookTrackingEventBuilder>;

    public sealed partial class FacebookTrackingService : IFacebookTracking
    {
        [ProcessStatic] private static partial FacebookTrackingService? _instance { get; set; }

        static FacebookTrackingService() => ProcessState.Register(typeof(FacebookTrackingService), StaticReload);

        public static FacebookTrackingService Instance => _instance ??= new FacebookTrackingService();

        public static void StaticReload() => _instance = null;

        /// <summary>
        /// The blockers become static state of the builder class, so they apply to builders taken
        /// from any instance of this service.
        /// </summary>
        public void Initialize(IReadOnlyList<ITrackingEventBlocker> eventBlockers) => FacebookEventBuilder.InitializeBase(eventBlockers);

        public IFacebookTrackingEventBuilder EventBuilder() => FacebookEventBuilder.Take();

        public IFacebookTrackingEventBuilder EventBuilder(string eventName) => FacebookEventBuilder.Take().SetEventName(eventName);
    }
}
