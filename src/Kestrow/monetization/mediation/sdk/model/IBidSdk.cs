namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>
/// The bidding network as the bid adapters see it: start-up with an app id, and one bid request per ad slot whose
/// answer (a response or an error) is handed to the mediation network. <see cref="LocalBidSdk"/> stands in for it
/// on the desktop.
/// </summary>
public interface IBidSdk
{
    void Initialize(string appId);

    /// <summary>Tells the bidding network which mediation network carries its bids.</summary>
    void SetMediationNetwork(string network);

    IBidRequest CreateBannerRequest(int width, int height, string slotId);

    IBidRequest CreateVideoRequest(int width, int height, string slotId);
}
