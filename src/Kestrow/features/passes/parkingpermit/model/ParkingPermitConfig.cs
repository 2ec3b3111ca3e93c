using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// One difficulty variant of the parking permit: the tokens from one level to the next and the free and premium
/// reward of each level. The three lists have one entry per level; the last level is the permit's top ("MAX").
/// </summary>
public sealed class ParkingPermitConfig
{
    /// <summary>The current level from which the purchase offer may open.</summary>
    public int OfferLevel { get; set; }

    /// <summary>How many of a level's coin pickups may show the token instead (read at level start).</summary>
    public int TokenFromLevelCompleteMin { get; set; }

    /// <summary>Kept in the asset; the game reads none of the three below.</summary>
    public int TokenFromLevelCompleteMax { get; set; }

    public int TokenFromBossLevelCompleteMin { get; set; }

    public int TokenFromBossLevelCompleteMax { get; set; }

    /// <summary>Tokens needed to go from level i to level i + 1, by level.</summary>
    public int[] LevelPoints { get; set; } = [];

    public PermitRewardData[] FreeCollection { get; set; } = [];

    public PermitRewardData[] PremiumCollection { get; set; } = [];

    /// <summary>The number of levels L.</summary>
    public int Levels => FreeCollection.Length;

    /// <summary>The tokens of level <paramref name="level"/>, clamped into the list (0 for an empty list).</summary>
    public int PointsAt(int level) => LevelPoints.Length == 0 ? 0 : LevelPoints[Math.Clamp(level, 0, LevelPoints.Length - 1)];
}
