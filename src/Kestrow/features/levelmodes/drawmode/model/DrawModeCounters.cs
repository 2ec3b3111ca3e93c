using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

public static class DrawModeCounters
{
    /// <summary>The stored counts are never negative: a stored one below 0 reads as 0.</summary>
    public static readonly IntRange Range = new(0, int.MaxValue, nameof(DrawModeFeature));
}
