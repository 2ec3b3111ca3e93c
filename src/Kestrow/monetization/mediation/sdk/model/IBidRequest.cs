namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>One bid request; exactly one of its handlers hears the answer.</summary>
public interface IBidRequest
{
    event Action<BidResponse>? Succeeded;

    event Action<BidError>? Failed;

    void Load();

    /// <summary>Stops the request; no answer follows.</summary>
    void DestroyFetchManager();
}
