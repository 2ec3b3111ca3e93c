using Varnix;

namespace Kestrow;

/// <summary>The game's daily rewards.</summary>
public sealed class DailyRewardsFeature : Feature
{
    public DailyRewardsFeature(Contexts contexts)
    {
    }
}
