namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>Kinds of task shared by quest tracks and daily, weekly and Christmas tasks; stored as the number.</summary>
public enum QuestType
{
    /// <summary>Cars driven out of the parking area.</summary>
    Kestrow = 0,
    UnlockShortCars = 1,
    UnlockLongCars = 2,
    BumpCars = 3,
    BumpObstacles = 4,
    CompleteLevels = 5,
    CompleteChallengeLevels = 6,
    EarnCoins = 7,
    UpgradeIdleModeHouse = 8,
    CollectCoinsFromIdleModeHouse = 9,
    GetCarSkin = 10,
    ReachLevel = 11,
    MeetGranny = 12,
    PlayBossLevels = 13,
    WatchOptionalAds = 14,
    UseBoosters = 15,
    GetGumballTickets = 16,
    SpinGumballMachine = 17,
    OpenChests = 18,
    GetPuzzlePieces = 19,
    UnlockSkins = 20,
    CompleteDailyTasks = 21,
    GetDailyRewards = 22,
    CompleteLevelWithoutBumpingCars = 23,
}
