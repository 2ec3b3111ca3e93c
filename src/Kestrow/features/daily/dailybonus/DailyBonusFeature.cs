using Varnix;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>The daily bonus card track.</summary>
public sealed class DailyBonusFeature : Feature
{
    public DailyBonusFeature(Contexts contexts)
    {
    }
}
