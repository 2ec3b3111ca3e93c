using System.Numerics;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>A box obstacle on the ground: a car that touches it fails the arena.</summary>
public sealed class DrawArenaBox
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 1;

    public float Depth { get; set; } = 1;

    public float Angle { get; set; }

    public DrawBox Box => new(new Vector2(X, Z), new Vector2(Width / 2, Depth / 2), -Angle * MathF.PI / 180);
}
