
namespace Kestrow.Monetization.Mediation.Model;

/// <summary>The keys under which a bid's answer reaches the mediation network.</summary>
public static class AmazonBidParameters
{
    public const string Response = "amazon_ad_response";
    public const string Error = "amazon_ad_error";
}
