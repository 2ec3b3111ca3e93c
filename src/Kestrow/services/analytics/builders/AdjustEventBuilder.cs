/*
 * Gathers one attribution event through chained calls and turns it into an AdjustEvent for the
 * local SDK. The setters only fill private fields; ValidateBuilder checks them, TriggerTrackingSDK
 * copies them into the event, and ResetBuilder empties them for another use of the instance.
 * Validation has to come before the trigger, which takes the name as non-null, and the reset after
 * it, or the event would be built from cleared fields.
 */
using System.Globalization;
using Kestrow.Services.AdjustSdk;
using Platform.Core;

namespace Vexmoor.Ostrane.Tracking.Adjust;

/// <summary>An attribution event named by its event token, with callback and partner parameters and an optional revenue.</summary>
public sealed class AdjustEventBuilder : EventBuilderBase<AdjustEventBuilder>, IAdjustTrackingEventBuilder
{
    /// <summary>
    /// Setting a key again replaces its value: "a" set to "1" and then "2" sends the single pair
    /// a=2, whereas AdjustEvent's own lists would keep both.
    /// </summary>
    private readonly Dictionary<string, string> _parameters = new();
    private readonly Dictionary<string, string> _partnerParameters = new();
    private string? _transactionId;
    private string? _callbackId;
    private double _revenueAmount;
    private string? _currency;
    /// <summary>
    /// Tells a revenue of 0 that was set from no revenue at all, which the amount alone cannot
    /// show.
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
    /// These explicit members forward to the same-named methods callable on the class, so they do
    /// not call themselves, and a chain started on the interface stays on it.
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
        // An event without parameters gets a warning but still passes; only the name check can
        // reject it.
        if (_parameters.Count == 0 && _partnerParameters.Count == 0) WarnNoParameters();
        return true;
    }

    protected override void TriggerTrackingSDK()
    {
        var adjustEvent = new AdjustEvent(EventName!);
        foreach (var (key, value) in _parameters) adjustEvent.addCallbackParameter(key, value);
        foreach (var (key, value) in _partnerParameters) adjustEvent.addPartnerParameter(key, value);
        // An empty id counts as unset, so the event's property stays null and the record carries
        // no such field.
        if (!string.IsNullOrEmpty(_callbackId)) adjustEvent.setCallbackId(_callbackId);
        if (!string.IsNullOrEmpty(_transactionId)) adjustEvent.setTransactionId(_transactionId);
        if (_useRevenue) adjustEvent.setRevenue(_revenueAmount, _currency ?? string.Empty);
        // Written in full because inside this namespace the bare name Adjust means the namespace,
        // not the SDK class.
        Kestrow.Services.AdjustSdk.Adjust.trackEvent(adjustEvent);
    }

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        // Clearing is possible even while the SDK holds the event during a delayed start, since
        // the event has its own lists of the pairs.
        _parameters.Clear();
        _partnerParameters.Clear();
        (_transactionId, _callbackId, _revenueAmount, _currency, _useRevenue) = (null, null, 0, null, false);
    }

    public override string ToString()
    {
        var text = DescribeHead();
        if (!string.IsNullOrEmpty(_callbackId)) text.AppendLine().Append("CallbackId: ").Append(_callbackId);
        if (!string.IsNullOrEmpty(_transactionId)) text.AppendLine().Append("TransactionId: ").Append(_transactionId);
        // The invariant culture keeps the decimal point the same on every machine: 1.5 and EUR
        // give "Revenue: 1.5 EUR".
        if (_useRevenue) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Revenue: {0} {1}", _revenueAmount, _currency));
        DescribeParameters(text, "Parameters:", _parameters);
        DescribeParameters(text, "Partner Parameters:", _partnerParameters);
        return text.ToString();
    }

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
