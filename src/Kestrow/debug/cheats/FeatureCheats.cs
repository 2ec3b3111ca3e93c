
namespace Kestrow.Debug.Cheats;

/// <summary>Every cheat class of the features, one object each, in the console's order.</summary>
public static class FeatureCheats
{
    public static IEnumerable<object> Create() =>
    [
        new GoldenCarCheats(), new InfiniteLivesCheats(), new DailyRaceCheats(), new TrafficPuzzleReminderCheats(), new BoosterJackpotCheats(),
        new ScavengerHuntCheats(), new DailyBonusCheats(), new IdleCheats(), new SkinCheats(), new TicketsCheats(), new TimeTrialsCheats(),
        new ChallengeWrapCheats(), new ChallengeConsumablesCheats(), new PuzzleCheats(), new BattlePassCheats(), new TrafficPuzzleCheats(),
        new RemoveGrannyCheats(), new ChestStreakCheats(), new KestrowChallengeCheats(), new ScriptsCheats(), new QuestsCheats(),
        new XmasEventCheats(), new DailyQuestsCheats(), new SkinPiecesCheats(),
        // Parking permit.
        new ParkingPermitCheats(),
    ];
}
