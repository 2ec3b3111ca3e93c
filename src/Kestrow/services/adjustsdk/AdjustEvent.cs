/*
 * Collects one event's data, which Adjust.trackEvent may hold until release before Adjust.Write
 * copies it into the log. Parameters keep call order and repeated keys, since the lists append
 * without checking. Optional values left null are omitted from the written record.
 */
namespace Kestrow.Services.AdjustSdk;

/// <summary>An attribution event identified by its event token, with callback and partner parameters and optional revenue.</summary>
public sealed class AdjustEvent
{
    private readonly List<KeyValuePair<string, object?>> _callbackParameters = new();
    private readonly List<KeyValuePair<string, object?>> _partnerParameters = new();

    public AdjustEvent(string eventToken) => EventToken = eventToken;

    public string EventToken { get; }

    public IReadOnlyList<KeyValuePair<string, object?>> CallbackParameters => _callbackParameters;

    public IReadOnlyList<KeyValuePair<string, object?>> PartnerParameters => _partnerParameters;

    public string? CallbackId { get; private set; }

    public string? TransactionId { get; private set; }

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public void addCallbackParameter(string key, string value) => _callbackParameters.Add(new(key, value));

    public void addPartnerParameter(string key, string value) => _partnerParameters.Add(new(key, value));

    public void setCallbackId(string callbackId) => CallbackId = callbackId;

    public void setTransactionId(string transactionId) => TransactionId = transactionId;

    /// <summary>
    /// Both values are set together because Adjust.Write tests only Revenue: an amount of 0 is
    /// still written, with its currency.
    /// </summary>
    public void setRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
