namespace Kestrow.Monetization.Mediation.Model;


/// <summary>A custom step of the mediation start-up (the bidding network's start).</summary>
public interface ICustomMaxAdsAdapter
{
    void Initialize();
}
