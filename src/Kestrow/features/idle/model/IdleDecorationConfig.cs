namespace Kestrow.Features.Idle.Model;

/// <summary>A decoration of the idle layout, with one configuration per level.</summary>
public sealed class IdleDecorationConfig
{
    public IdleDecorationLevelConfig[] Levels = [];
}
