
namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>The kinds of reward card; stored as the number.</summary>
public enum RewardType
{
    Coins = 0,
    Tickets = 1,
    Moves = 2,
    Time = 3,
    Puzzle = 4,
    Ufo = 5,
    Skin = 6,
    ParkingPermitToken = 7,
}
