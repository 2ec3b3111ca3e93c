using System.Numerics;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>A coin of a draw arena: it bobs on its spot and, once collected, shrinks away in half a second.</summary>
public sealed class DrawCoin(Vector2 position)
{
    public const float Amplitude = 0.15f;
    public const float CollectDuration = 0.5f;

    private float _collectedAt;

    public Vector2 Position { get; } = position;

    public bool Collected { get; private set; }

    /// <summary>Collects the coin once; a later call does nothing.</summary>
    public bool Collect(float now)
    {
        if (Collected) return false;
        Collected = true;
        _collectedAt = now;
        return true;
    }

    /// <summary>1 while the coin lies there, shrinking to 0 once it is collected.</summary>
    public float Size(float now) => !Collected ? 1 : Math.Clamp(1 - (now - _collectedAt) / CollectDuration, 0, 1);

    public float Lift(float now) => Amplitude * MathF.Sin(now * 2);
}
