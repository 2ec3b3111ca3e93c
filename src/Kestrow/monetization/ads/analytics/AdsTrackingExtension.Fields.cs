using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>The runs of parameters that several ad events share, each in the order those events send it.</summary>
public static partial class AdsTrackingExtension
{
    /// <summary>"ad_type", "ad_funnel", "feature", "ad_location": the opening of most Firebase ad events.</summary>
    private static Parameter[] AdCall(string adType, string funnel, AdCallParameters parameters) =>
    [
        new("ad_type", adType),
        new("ad_funnel", funnel),
        new("feature", parameters.Feature),
        new("ad_location", parameters.AdLocation),
    ];

    /// <summary>A rewarded video's opening: its ad call, then the call's "details".</summary>
    private static Parameter[] RewardedCall(string funnel, AdCallParameters parameters) =>
        [.. AdCall("rewarded", funnel, parameters), new("details", parameters.Details)];

    /// <summary>Where the ad was served from: "country", "network", "adUnitId".</summary>
    private static Parameter[] ServedBy(string country, string network, string adUnitId) =>
        [new("country", country), new("network", network), new("adUnitId", adUnitId)];

    /// <summary>The paid revenue, where it was served from and its "creative_id".</summary>
    private static Parameter[] Revenue(double revenue, string country, string network, string adUnitId, string creativeId) =>
        [new("revenue", revenue), .. ServedBy(country, network, adUnitId), new("creative_id", creativeId)];

    /// <summary>The failure's reason and message, and the network's error code and message.</summary>
    private static Parameter[] FailReason(string errorCode, string errorMessage, int adNetworkErrorCode, string adNetworkErrorMessage) =>
    [
        new("ad_fail_reason", errorCode),
        new("ad_fail_message", errorMessage),
        NetworkErrorCode(adNetworkErrorCode),
        new("ad_network_error_message", adNetworkErrorMessage),
    ];

    /// <summary>The Facebook parameters of an ad call, a new dictionary each time that the event may extend.</summary>
    private static Dictionary<string, object> FacebookAdCall(string adType, string funnel, AdCallParameters parameters) =>
        new()
        {
            ["ad_type"] = adType,
            ["fb_content_type"] = parameters.AdLocation,
            ["fb_description"] = parameters.Feature,
            ["ad_funnel"] = funnel,
        };

    /// <summary>A rewarded video's Facebook parameters: its ad call, then the call's "details".</summary>
    private static Dictionary<string, object> FacebookRewardedCall(string funnel, AdCallParameters parameters)
    {
        var fields = FacebookAdCall("rewarded_video", funnel, parameters);
        fields["details"] = parameters.Details;
        return fields;
    }
}
