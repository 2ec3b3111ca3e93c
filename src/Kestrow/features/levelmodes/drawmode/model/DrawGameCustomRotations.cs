
namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>The custom rotations, entry d serving the day whose day count is d.</summary>
public sealed class DrawGameCustomRotations
{
    public DrawGameCustomRotation[] Rotations { get; set; } = [];
}
