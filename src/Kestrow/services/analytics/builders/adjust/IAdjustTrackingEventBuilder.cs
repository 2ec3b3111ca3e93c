
namespace Vexmoor.Ostrane.Tracking.Adjust;

public interface IAdjustTrackingEventBuilder : ITrackingEventBuilder<IAdjustTrackingEventBuilder>
{
    IAdjustTrackingEventBuilder AddPartnerParameter(string key, string value);

    IAdjustTrackingEventBuilder RemovePartnerParameter(string key);

    IAdjustTrackingEventBuilder SetTransactionId(string transactionId);

    IAdjustTrackingEventBuilder SetCallbackId(string callbackId);

    IAdjustTrackingEventBuilder SetRevenue(double amount, string currency);
}
