using System.Numerics;

namespace Kestrow.Levels.Boosters.Model;

/// <summary>One booster icon's flight, in screen pixels.</summary>
public sealed class BoosterTweenData
{
    /// <summary>The booster's id.</summary>
    public string SecondaryCurrencyId = "";

    public Vector2 StartPosition;

    public Vector2 EndPosition;
}
