
namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>The looks of a day on the track.</summary>
public enum State
{
    NonCollected = 0,
    PreCollected = 1,
    Collected = 2,
}
