using Varnix;

namespace Kestrow.BattlePass;

/// <summary>The game's seasonal passes.</summary>
public sealed class BattlePassFeature : Feature
{
    public BattlePassFeature(Contexts contexts)
    {
    }
}
