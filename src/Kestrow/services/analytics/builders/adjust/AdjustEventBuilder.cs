using System.Globalization;
using Kestrow.Services.AdjustSdk;
using Platform.Core;

namespace Vexmoor.Ostrane.Tracking.Adjust;

/// <summary>An attribution event named by its event token, with callback and partner parameters and an optional revenue.</summary>
public sealed class AdjustEventBuilder : EventBuilderBase<AdjustEventBuilder, IAdjustTrackingEventBuilder>, IAdjustTrackingEventBuilder
{
    private readonly Dictionary<string, string> _partnerParameters = new();
    private string? _transactionId;
    private string? _callbackId;
    private double _revenueAmount;
    private string? _currency;
    private bool _useRevenue;

    static AdjustEventBuilder() => ProcessState.Register(typeof(AdjustEventBuilder), StaticReload);

    public static void StaticReload() => StaticReloadBase();

    public IAdjustTrackingEventBuilder AddPartnerParameter(string key, string value)
    {
        _partnerParameters[key] = value;
        return this;
    }

    public IAdjustTrackingEventBuilder RemovePartnerParameter(string key)
    {
        _partnerParameters.Remove(key);
        return this;
    }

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

    protected override bool ValidateBuilder()
    {
        if (!ValidateEventName()) return false;
        if (EventParameters.Count == 0 && _partnerParameters.Count == 0) WarnNoParameters();
        return true;
    }

    protected override void TriggerTrackingSDK()
    {
        var adjustEvent = new AdjustEvent(EventName!);
        foreach (var (key, value) in EventParameters) adjustEvent.addCallbackParameter(key, value);
        foreach (var (key, value) in _partnerParameters) adjustEvent.addPartnerParameter(key, value);
        if (!string.IsNullOrEmpty(_callbackId)) adjustEvent.setCallbackId(_callbackId);
        if (!string.IsNullOrEmpty(_transactionId)) adjustEvent.setTransactionId(_transactionId);
        if (_useRevenue) adjustEvent.setRevenue(_revenueAmount, _currency ?? string.Empty);
        Kestrow.Services.AdjustSdk.Adjust.trackEvent(adjustEvent);
    }

    protected override void ResetBuilder()
    {
        base.ResetBuilder();
        _partnerParameters.Clear();
        (_transactionId, _callbackId, _revenueAmount, _currency, _useRevenue) = (null, null, 0, null, false);
    }

    public override string ToString()
    {
        var text = DescribeHead();
        if (!string.IsNullOrEmpty(_callbackId)) text.AppendLine().Append("CallbackId: ").Append(_callbackId);
        if (!string.IsNullOrEmpty(_transactionId)) text.AppendLine().Append("TransactionId: ").Append(_transactionId);
        if (_useRevenue) text.AppendLine().Append(string.Format(CultureInfo.InvariantCulture, "Revenue: {0} {1}", _revenueAmount, _currency));
        DescribeParameters(text, "Parameters:", EventParameters);
        DescribeParameters(text, "Partner Parameters:", _partnerParameters);
        return text.ToString();
    }
}
