using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Marks, for good, a player who completed the configured number of challenge levels within a day of installing.</summary>
public sealed class HighlyEngagedUserFeature : Feature
{
    public HighlyEngagedUserFeature(Contexts contexts)
    {
        Add(new HighlyEngagedUserDataSystem(contexts));
        Add(new CheckEngagementSystem(contexts));
    }
}
