namespace Kestrow.Features.Idle.Model;

/// <summary>A decoration level: the rewarded videos it costs.</summary>
public sealed class IdleDecorationLevelConfig : IdleStructureConfig
{
    public int AdCosts;
}
