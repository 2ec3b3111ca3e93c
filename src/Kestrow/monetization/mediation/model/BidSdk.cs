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

/// <summary>One bid request; exactly one of its handlers hears the answer.</summary>
public interface IBidRequest
{
    event Action<BidResponse>? Succeeded;

    event Action<BidError>? Failed;

    void Load();

    /// <summary>Stops the request; no answer follows.</summary>
    void DestroyFetchManager();
}

/// <summary>A bid; its native object is what the mediation network reads.</summary>
public sealed record BidResponse(string SlotId, double Price)
{
    public object NativeResponse => this;
}

public sealed record BidError(string SlotId, int Code, string Message)
{
    public object NativeError => this;
}
