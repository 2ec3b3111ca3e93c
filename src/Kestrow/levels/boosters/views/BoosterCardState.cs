
namespace Kestrow.Levels.Boosters.Views;

/// <summary>The looks of a booster card.</summary>
public enum BoosterCardState
{
    NotReady = 0,

    /// <summary>Selected.</summary>
    Ready = 1,
    Disabled = 2,
}
