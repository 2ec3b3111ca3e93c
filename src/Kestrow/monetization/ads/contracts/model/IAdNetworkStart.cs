namespace Kestrow.Monetization.Ads.Contracts.Model;

/// <summary>A provider whose start-up the facade can give up on: after the time-out it serves no ads in the session.</summary>
public interface IAdNetworkStart
{
    void AbandonStart();
}
