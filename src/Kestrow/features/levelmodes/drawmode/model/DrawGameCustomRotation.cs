
namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>A custom day rotation: the arena numbers of positions 0, 1, 2 … of one day.</summary>
public sealed class DrawGameCustomRotation
{
    public int[] Levels { get; set; } = [];
}
