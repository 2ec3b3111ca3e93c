/*
 * Holds the debug console's cheats for the gameplay and meta features. FeatureCheats.Create makes
 * one object of each cheat class, and CheatOption.Collect can turn such objects into options:
 * public parameterless void methods become actions and public properties become values, while
 * private helpers stay out. A call usually finds the entity or component, checks that it exists
 * and replaces it. Nearly all state lives in the game's contexts; only the challenge range and the
 * gumball switch are kept in the cheat objects. Currency counts share CheatCurrency, and the quest
 * cheats share XmasEventCheats.Completed.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.Challenges;
using Kestrow.Features.Daily.DailyRace;
using Kestrow.Features.Daily.QuestTracks;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.MiniGames;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.Skins.GumballMachine;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Levels.Service;
using Kestrow.Puzzle.Obstacles;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Platform.Preferences;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Debug.Cheats;

// The cheats of the gameplay and meta features. Each reaches the game through Contexts.sharedInstance when it is used
// and changes state by replacing components (so their events fire) or by calling the feature's public services.

/// <summary>Balances of the secondary currencies: 0 without the currency's entity or amount; nothing set without the entity.</summary>
internal static class CheatCurrency
{
    /// <summary>
    /// The property pattern fails on null as well, so a missing entity needs no check of its own.
    /// </summary>
    public static int Get(GameEntity? currency) => currency is { hasSecondaryCurrencyAmount: true } ? currency.secondaryCurrencyAmount.Value : 0;

    public static void Set(GameEntity? currency, int value)
    {
        if (currency is null) return;
        // Negative input ends at 0, so stepping down from 0 in the console stays at 0.
        currency.ReplaceSecondaryCurrencyAmount(Math.Max(0, value));
    }

    /// <summary>
    /// Looks the entity up on each call and may return null, which Get and Set both accept.
    /// </summary>
    public static GameEntity? ById(string id) => Contexts.sharedInstance.game.GetEntityWithSecondaryCurrencyId(id);
}

// Parking permit: its offers and claim popups, opened at once, and the state that makes them due.
[Cheat("Parking Permit")]
public sealed class ParkingPermitCheats
{
    public void ShowSplashOffer() => Contexts.sharedInstance.game.CreateGamePopup(ParkingPermitOfferSystem.SplashPopup, true);

    public void ShowLastChanceOffer() => Contexts.sharedInstance.game.CreateGamePopup(ParkingPermitOfferSystem.LastChancePopup, true);

    /// <summary>The splash offer may show again, and the last chance again in this launch.</summary>
    public void ResetOffers() => ParkingPermitOfferSystem.Instance?.Reset();

    /// <summary>The run has a few seconds under a day left: the last-chance offer is due at the next level.</summary>
    public void LeaveLessThanADay()
    {
        var game = Contexts.sharedInstance.game;
        // Ten seconds under the limit: a limit of 86,400 would leave 86,390. Without a running
        // cooldown nothing is written.
        if (game.hasParkingPermitCooldown) game.ReplaceParkingPermitCooldown(ParkingPermitOfferSystem.LastChanceSeconds - 10);
    }

    /// <summary>The claim popup of the first skin of the track that a video pays for.</summary>
    public void ShowRewardClaimPopup()
    {
        var contexts = Contexts.sharedInstance;
        // Takes the first match in the order AllRewards gives; when no reward is claimed by this
        // popup, nothing opens.
        if (ParkingPermitUtils.AllRewards(contexts).FirstOrDefault(r => ParkingPermitRewardClaimPopupView.ClaimsHere(r)) is { } reward)
            ParkingPermitRewardClaimPopupView.Open(contexts, reward);
    }

    /// <summary>The last chance's collect popup with a coin row and the permit's skins.</summary>
    public void ShowLastChanceRewardPopup()
    {
        var contexts = Contexts.sharedInstance;
        // Keeps the skin rewards only and reduces them to ids. Distinct is needed because
        // ToDictionary throws on a repeated key: ids A, B, A give A and B, each with the value 0.
        var skins = ParkingPermitUtils.AllRewards(contexts).Select(r => r.parkingPermitRewardData.Value).Where(d => SkinHelper.IsSkin(d.Type))
            .Select(d => d.RewardId).Distinct().ToDictionary(id => id, _ => 0);
        global::Kestrow.Features.HalloweenPass.LastChanceRewardPopup.Open(contexts, skins, 500);
    }
}

[Cheat("Golden Car")]
public sealed class GoldenCarCheats
{
    /// <summary>
    /// Replaces the component with a new value, 0 and three empty collections, rather than emptying
    /// the old one in place.
    /// </summary>
    public void ResetGoldenCarCollectedState() =>
        Contexts.sharedInstance.gameState.ReplaceGoldenCarCollectedState(new GoldenCarCollectedStateData(0, [], [], []));

    /// <summary>
    /// Null when no golden car configuration is set or when it is of another type. Both switches
    /// below then read as off and ignore writes.
    /// </summary>
    private static PrefabGoldenCarConfig? Config =>
        Contexts.sharedInstance.config.hasGoldenCarConfig ? Contexts.sharedInstance.config.goldenCar as PrefabGoldenCarConfig : null;

    /// <summary>The golden car is the mystery car, with a drawn reward, from the next car driven out.</summary>
    public bool MysteryCarEnabled
    {
        get => Config?.MysteryCarEnabled ?? false;
        // SwitchMysteryCar takes both flags at once, so each setter passes the other flag's
        // current value to leave it unchanged.
        set => Config?.SwitchMysteryCar(value, Config.MysteryCarRewardForFree);
    }

    /// <summary>The mystery car's reward is free on claim (a video doubles it) instead of only for a video.</summary>
    public bool MysteryCarRewardForFree
    {
        get => Config?.MysteryCarRewardForFree ?? false;
        set => Config?.SwitchMysteryCar(Config.MysteryCarEnabled, value);
    }
}

[Cheat("Infinite Lives")]
public sealed class InfiniteLivesCheats
{
    /// <summary>
    /// The balance of the infinite lives currency, not the time left on active lives.
    /// </summary>
    public int InfiniteLivesConsumableAmount
    {
        get => CheatCurrency.Get(Contexts.sharedInstance.game.GetInfiniteLivesCurrencyEntity());
        set => CheatCurrency.Set(Contexts.sharedInstance.game.GetInfiniteLivesCurrencyEntity(), value);
    }

    /// <summary>
    /// Raises the start flag on a new entity; no end time is set here.
    /// </summary>
    public void ActivateInfiniteLives() => Contexts.sharedInstance.gameState.CreateEntity().isInfiniteLivesStart = true;

    /// <summary>
    /// A date in 1970 is past, so the end time no longer lies ahead.
    /// </summary>
    public void EndActiveInfiniteLives() => Contexts.sharedInstance.gameState.ReplaceInfiniteLivesEndDateTime(DateTime.UnixEpoch);

    /// <summary>
    /// Leaves five seconds by the game's clock, enough to watch the lives run out.
    /// </summary>
    public void AlmostEndActiveInfiniteLives() =>
        Contexts.sharedInstance.gameState.ReplaceInfiniteLivesEndDateTime(TimeService.Instance.UtcNow.AddSeconds(5));
}

[Cheat("Daily Race")]
public sealed class DailyRaceCheats
{
    public void FastForward1Hour()
    {
        var game = Contexts.sharedInstance.game;
        // Moving the start back makes the race an hour older: 10:30 becomes 9:30. Each use moves
        // it another hour, and without a start time nothing happens.
        if (game.hasDailyRaceStartTime) game.ReplaceDailyRaceStartTime(game.dailyRaceStartTime.Value.AddHours(-1));
    }

    /// <summary>Puts the player two levels short of the race's goal.</summary>
    public void AlmostWinDailyRace()
    {
        var contexts = Contexts.sharedInstance;
        // A goal of 10 levels gives the player 8. Without the player's own race entity the call is
        // skipped.
        contexts.game.dailyRaceSelfEntity?.ReplaceDailyRaceLevelAmount(contexts.config.kestrow.DailyRaceGoalLevels - 2);
    }

    public void ResetDailyRaceStatus()
    {
        var game = Contexts.sharedInstance.game;
        // The flag goes up before the status is replaced, so a reaction to the status change
        // already sees it.
        game.isDailyRaceResetPlayers = true;
        game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
    }
}

[Cheat("Traffic Puzzle")]
public sealed class TrafficPuzzleReminderCheats
{
    /// <summary>
    /// A direct switch on the game state flag, with no value kept here.
    /// </summary>
    public bool TrafficPuzzleReminderShown
    {
        get => Contexts.sharedInstance.gameState.isTrafficPuzzleReminded;
        set => Contexts.sharedInstance.gameState.isTrafficPuzzleReminded = value;
    }
}

[Cheat("Booster Jackpot")]
public sealed class BoosterJackpotCheats
{
    public void ShowBoosterJackpotOfferPopup() => Contexts.sharedInstance.game.CreateGamePopup(BoosterJackpotInfoUiPopupView.TemplateName, false);

    /// <summary>
    /// Dates the reset at 1970, so it lies in the past whatever the current time.
    /// </summary>
    public void ResetBoosterJackpotTimer() => Contexts.sharedInstance.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(DateTime.UnixEpoch);

    public bool BoosterJackpotTutorialSeen
    {
        get => Contexts.sharedInstance.gameState.isBoosterJackpotTutorialSeen;
        set => Contexts.sharedInstance.gameState.isBoosterJackpotTutorialSeen = value;
    }
}

[Cheat("Scavenger Hunt")]
public sealed class ScavengerHuntCheats
{
    /// <summary>
    /// Matches on the collectable component alone, found or not, so changing the collected flag in
    /// the loops below does not alter which entities belong.
    /// </summary>
    private static GameEntity[] Collectables() => Contexts.sharedInstance.game.GetGroup(GameMatcher.ScavengerHuntCollectable).GetEntities();

    public void CollectAll()
    {
        foreach (var collectable in Collectables()) collectable.isScavengerHuntCollected = true;
    }

    public void CollectAllButOne()
    {
        var collectables = Collectables();
        foreach (var collectable in collectables) collectable.isScavengerHuntCollected = true;
        // Clears the last one even if it had been found earlier, so 5 objects end with 4
        // collected. The length check matters because the index from the end throws on an empty
        // array.
        if (collectables.Length > 0) collectables[^1].isScavengerHuntCollected = false;
    }

    public void CollectAllButOnePerGroup()
    {
        // Requires both components, so collectables without a group keep their state.
        var grouped = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup)).GetEntities();
        foreach (var group in grouped.GroupBy(c => c.scavengerHuntObjectGroup.Value))
        {
            var members = group.ToArray();
            foreach (var collectable in members) collectable.isScavengerHuntCollected = true;
            // GroupBy never yields an empty group, so this index needs no check. Groups of 3 and 2
            // objects end with 2 and 1 collected.
            members[^1].isScavengerHuntCollected = false;
        }
    }

    public void UncollectAll()
    {
        foreach (var collectable in Collectables()) collectable.isScavengerHuntCollected = false;
    }

    /// <summary>Finds every object of the groups the current step opens, so the hunt moves on to its next step.</summary>
    public void NextSequence()
    {
        var contexts = Contexts.sharedInstance;
        var grouped = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));
        // Which groups are open is left to HuntSequence, so this action follows the hunt's own
        // step rules.
        foreach (var group in HuntSequence.OpenGroups(contexts, grouped, fromCurrentStep: true))
        {
            foreach (var collectable in ScavengerHunt.GameContextExtensions.GetCollectablesByGroup(contexts.game, group)) collectable.isScavengerHuntCollected = true;
        }
    }

    /// <summary>Ends the running hunt now, in the game and under the key the hunt reads at start, so the end holds after a restart.</summary>
    public void SkipTimedEvent()
    {
        // Read once, so the running game and the stored preference get the same end time.
        var now = TimeService.Instance.UtcNow;
        Contexts.sharedInstance.game.ReplaceScavengerHuntEventEndDateTime(now);
        GamePreferences.Store.SetString(ScavengerHunt.InitializeEventEndDateTimeSystem.Key, ScavengerHunt.InitializeEventEndDateTimeSystem.Format(now));
    }

    /// <summary>Completes the hunt as its last find would: the flags, a haptic tap and the complete popup.</summary>
    public void FinishRoutine()
    {
        var contexts = Contexts.sharedInstance;
        // Both flags are set before the popup is requested, so it opens on a finished hunt. The
        // collectables themselves are not marked.
        contexts.game.isFirstTimeHuntCompleted = true;
        contexts.game.isHuntComplete = true;
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        contexts.game.CreateAppPopup(ScavengerHunt.HuntCompleteSystem.CompletePopup, false);
    }

    public int MagnifyingGlassCount
    {
        get => Contexts.sharedInstance.game.hasScavengerHuntHintAmount ? Contexts.sharedInstance.game.scavengerHuntHintAmount.Value : 0;
        // Reads as 0 without the component, and a negative count is stored as 0.
        set => Contexts.sharedInstance.game.ReplaceScavengerHuntHintAmount(Math.Max(0, value));
    }
}

[Cheat("Daily Bonus")]
public sealed class DailyBonusCheats
{
    /// <summary>
    /// Index 0 is the first reward.
    /// </summary>
    public void ResetDailyBonus() => Contexts.sharedInstance.dailyBonus.ReplaceNextRewardIndex(0);

    /// <summary>
    /// Only opens the bonus screen; the reward index is not moved here.
    /// </summary>
    public void ClaimNextDailyBonus() => Vexmoor.Ostrane.DailyBonus.DailyBonusService.OpenScreen(Contexts.sharedInstance);

    /// <summary>The next reward's index, kept within the rewards there are.</summary>
    public int DailyBonusNextRewardIndex
    {
        get => Contexts.sharedInstance.dailyBonus.hasNextRewardIndex ? Contexts.sharedInstance.dailyBonus.nextRewardIndex.Value : 0;
        set
        {
            var contexts = Contexts.sharedInstance;
            // The highest index is the count less one: with 7 rewards, 10 becomes 6 and -2 becomes
            // 0. With no rewards the inner Max gives 0, because Math.Clamp throws when the upper
            // bound is below the lower.
            contexts.dailyBonus.ReplaceNextRewardIndex(Math.Clamp(value, 0, Math.Max(0, Vexmoor.Ostrane.DailyBonus.DailyBonusService.RewardCount(contexts) - 1)));
        }
    }
}

[Cheat("Idle")]
public sealed class IdleCheats
{
    /// <summary>
    /// Asks for both the level and the maximum, so the callers can read either without a check.
    /// </summary>
    private static GameEntity[] Structures() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleStructureLevel, GameMatcher.IdleStructureMaxLevel)).GetEntities();

    public void ResetAllIdleStructures()
    {
        foreach (var structure in Structures()) structure.ReplaceIdleStructureLevel(0);
    }

    public void MaxAllStructures()
    {
        foreach (var structure in Structures()) structure.ReplaceIdleStructureLevel(structure.idleStructureMaxLevel.Value);
    }

    public void MaxAllBuildings()
    {
        // Structures without the building component keep their level, unlike in MaxAllStructures.
        foreach (var structure in Structures().Where(s => s.hasIdleBuilding)) structure.ReplaceIdleStructureLevel(structure.idleStructureMaxLevel.Value);
    }

    /// <summary>Raises to their top level the buildings of the lowest island that still has one below it.</summary>
    public void MaxNextBuildings()
    {
        // Leaves out finished buildings, then sorts by island. ToArray fixes the list before any
        // level changes, as raising a level would alter the filter's answer.
        var below = Structures().Where(s => s.hasIdleBuilding && s.idleStructureLevel.Value < s.idleStructureMaxLevel.Value)
            .OrderBy(s => s.idleBuilding.IslandIndex).ToArray();
        if (below.Length == 0) return;
        // After sorting, the first entry is on the lowest unfinished island. If island 0 is
        // complete and islands 1, 1 and 2 remain, this use raises the two on island 1 and the next
        // use the one on island 2.
        var island = below[0].idleBuilding.IslandIndex;
        foreach (var building in below)
        {
            // Stopping here is enough, because the sort puts later islands after this one.
            if (building.idleBuilding.IslandIndex != island) break;
            building.ReplaceIdleStructureLevel(building.idleStructureMaxLevel.Value);
        }
    }

    public void ReadyAllBuildings()
    {
        // The earliest possible date as the last collection puts each area's cooldown far in the
        // past.
        foreach (var area in Contexts.sharedInstance.game.GetGroup(GameMatcher.IdleArea).GetEntities()) area.ReplaceIdleLastCollected(DateTime.MinValue);
    }

    /// <summary>Every area becomes ready to collect 15 seconds from now.</summary>
    public void AlmostReadyAllBuildings()
    {
        // One reading serves all areas, each shifted by its own cooldown. With a cooldown of 600
        // seconds the last collection is set 585 seconds ago, so 15 remain.
        var now = TimeService.Instance.UtcNow;
        foreach (var area in Contexts.sharedInstance.game.GetGroup(GameMatcher.IdleArea).GetEntities())
            area.ReplaceIdleLastCollected(now.AddSeconds(15 - IdleService.GetCollectCooldownSeconds(area.idleArea.IslandIndex, area.idleArea.AreaIndex)));
    }
}

[Cheat("Skins")]
public sealed class SkinCheats
{
    private static GameEntity[] Skins() => Contexts.sharedInstance.game.GetGroup(GameMatcher.SkinId).GetEntities();

    public void UnlockAllSkins()
    {
        // Sets the unlocked flag only, and leaves skin piece progress and the unlockable flag as
        // they are.
        foreach (var skin in Skins()) skin.isSkinUnlocked = true;
    }

    public void UnlockableAllSkins()
    {
        // Unlockable is a flag apart from unlocked, so this does not hand out any skin.
        foreach (var skin in Skins()) skin.isSkinUnlockable = true;
    }

    public void LockAllSkins()
    {
        // The counterpart of UnlockAllSkins; skins marked unlockable stay so.
        foreach (var skin in Skins()) skin.isSkinUnlocked = false;
    }

    public void FillProgressionSkin()
    {
        var game = Contexts.sharedInstance.game;
        // 100 is a full bar. Without the progress component nothing is written.
        if (game.hasSkinProgress) game.ReplaceSkinProgress(100);
    }

    /// <summary>The level-complete popup hides a full bar's skin name under a scratch card (from the next level on).</summary>
    public bool ScratchCard
    {
        // Reads as off while the configuration is not loaded, instead of failing on the missing
        // component.
        get => Contexts.sharedInstance.config is { hasKestrowConfig: true } config && config.kestrow.ScratchEnabled;
        set
        {
            // Only the scriptable configuration has this setter; with another implementation the
            // cast gives null and the write is dropped.
            if (Contexts.sharedInstance.config is { hasKestrowConfig: true } config) (config.kestrow as ScriptableKestrowConfig)?.SetScratchEnabled(value);
        }
    }
}

[Cheat("Tickets")]
public sealed class TicketsCheats
{
    public int Tickets
    {
        // The ticket balance is a secondary currency too, so a missing entity reads as 0 and
        // negative input is stored as 0.
        get => CheatCurrency.Get(TicketGameContextExtension.GetGachaTicketEntity(Contexts.sharedInstance));
        set => CheatCurrency.Set(TicketGameContextExtension.GetGachaTicketEntity(Contexts.sharedInstance), value);
    }

    /// <summary>
    /// Makes the video spin available from the present moment of the game's clock.
    /// </summary>
    public void ResetGumballMachineRvSpinCooldown() => Contexts.sharedInstance.gameState.ReplaceGumballMachineRvSpinAvailableAt(TimeService.Instance.UtcNow);
}

[Cheat("Time Trials")]
public sealed class TimeTrialsCheats
{
    private static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>
    /// Shared by the start actions and the level index; a player without the component counts as
    /// having completed 0.
    /// </summary>
    private static int Completed => Game.hasTimeTrialCompletedLevels ? Game.timeTrialCompletedLevels.Value : 0;

    /// <summary>
    /// Asks for completion through the game's level-complete flag instead of changing the trial's
    /// count here.
    /// </summary>
    public void SkipTimeTrialSubLevel() => Game.isLevelCompleteRequested = true;

    /// <summary>
    /// The completed count is used as the trial to start: with 3 completed this asks for 3, and
    /// StartNextTimeTrials asks for 4.
    /// </summary>
    public void StartTimeTrials() => Game.CreateEntity().AddStartTimeTrial(Completed);

    /// <summary>
    /// Asks for one trial further on without raising the completed count.
    /// </summary>
    public void StartNextTimeTrials() => Game.CreateEntity().AddStartTimeTrial(Completed + 1);

    public void FailByTime()
    {
        // Marks the first car as moved and cuts the timer to 1.0. The failure is not raised here
        // but left to the running trial.
        Game.isFirstCarMovedInTimeTrial = true;
        Game.ReplaceTimeTrialTimer(1.0f);
    }

    /// <summary>
    /// Takes away the remaining moves and, like FailByTime, raises no failure itself.
    /// </summary>
    public void FailByMove() => Game.ReplaceTimeTrialRemainingMoves(0);

    public int TimeTrialsLevelIndex
    {
        get => Completed;
        // This is the completed count itself, so a change also moves what both start actions ask
        // for.
        set => Game.ReplaceTimeTrialCompletedLevels(Math.Max(0, value));
    }
}

[Cheat("Challenges")]
public sealed class ChallengeWrapCheats
{
    /// <summary>The first challenge number the selection actions change (numbers count from 1).</summary>
    public int ChallengeSelectionStart { get; set; } = 1;

    /// <summary>
    /// Included in the range. Both bounds live in this object, so they return to 1 and 10 when a
    /// new one is made.
    /// </summary>
    public int ChallengeSelectionEnd { get; set; } = 10;

    public void ChallengeSelectionUnavailable() => SetState(ChallengeState.Unavailable);

    public void ChallengeSelectionAvailable() => SetState(ChallengeState.Available);

    public void ChallengeSelectionUnlock() => SetState(ChallengeState.Unlocked);

    public void ChallengeSelectionFail() => SetState(ChallengeState.Failed);

    public void ChallengeSelectionComplete() => SetState(ChallengeState.Completed);

    /// <summary>
    /// Shared by the five selection actions, which differ only in the state they pass.
    /// </summary>
    private void SetState(ChallengeState state)
    {
        var game = Contexts.sharedInstance.game;
        // Start 2 and end 4 change three challenges. A start greater than the end runs no pass at
        // all.
        for (var n = ChallengeSelectionStart; n <= ChallengeSelectionEnd; n++)
        {
            // The lookup counts levels from 0, so challenge 1 is level 0. Numbers without an
            // entity are skipped, which lets the range run past the last challenge.
            if (game.GetEntityWithChallengeLevel(n - 1, 0) is { } challenge) challenge.ReplaceChallengeState(state);
        }
    }
}

[Cheat("Consumables")]
public sealed class ChallengeConsumablesCheats
{
    /// <summary>
    /// These ids must match those of the secondary currency entities; with an unknown id the count
    /// reads 0 and writes are ignored.
    /// </summary>
    public const string Moves = "extra-moves";
    public const string Time = "extra-time";
    public const string Ufo = "remove-granny";

    public int MovesConsumableCount
    {
        // The entity is looked up at each access, so the property also works when the currency is
        // created later.
        get => CheatCurrency.Get(CheatCurrency.ById(Moves));
        set => CheatCurrency.Set(CheatCurrency.ById(Moves), value);
    }

    public int TimeConsumableCount
    {
        get => CheatCurrency.Get(CheatCurrency.ById(Time));
        set => CheatCurrency.Set(CheatCurrency.ById(Time), value);
    }

    public int UfoConsumableCount
    {
        get => CheatCurrency.Get(CheatCurrency.ById(Ufo));
        set => CheatCurrency.Set(CheatCurrency.ById(Ufo), value);
    }

    public void ResetConsumablesCount()
    {
        // Uses the property setters, so each currency gets the same missing-entity check.
        MovesConsumableCount = 0;
        TimeConsumableCount = 0;
        UfoConsumableCount = 0;
    }
}

[Cheat("Puzzle")]
public sealed class PuzzleCheats
{
    /// <summary>
    /// Covers each entity with puzzle data, whether or not its pack is present; PackPuzzles is
    /// narrower.
    /// </summary>
    private static GameEntity[] Puzzles() => Contexts.sharedInstance.game.GetGroup(GameMatcher.PuzzleData).GetEntities();

    public void OpenPuzzlePopupWithRandomReward()
    {
        var contexts = Contexts.sharedInstance;
        // An unavailable reward ends the action before anything changes. The check also stands
        // behind the non-null assertion on the puzzle in the next step.
        if (PuzzleService.GetRandomReward(contexts) is not { IsAvailable: true } reward) return;
        // The reward and the ready flag are in place before the popup is requested, so it finds
        // them when it opens.
        contexts.game.ReplacePuzzlePieceReward(reward.Puzzle!, reward.Piece);
        contexts.game.isPuzzlePieceReady = true;
        contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, true);
    }

    public void LockAllPuzzles()
    {
        foreach (var puzzle in Puzzles())
        {
            // The completed flag is separate from the piece list, so both have to be cleared.
            puzzle.isPuzzleCompleted = false;
            puzzle.ReplacePuzzleState([]);
        }
    }

    public void UnlockAllPuzzles()
    {
        // The state is a list of owned piece indexes, and the range gives 0 to 8, the full nine.
        foreach (var puzzle in Puzzles()) puzzle.ReplacePuzzleState(Enumerable.Range(0, 9).ToArray());
    }

    /// <summary>The first puzzle of every pack lacks two pieces, the others none, so a watched video can finish it.</summary>
    public void AlmostUnlockAllPuzzlesForRV() => FillPacks(firstPuzzlePieces: 7);

    /// <summary>The first puzzle of every pack lacks its last piece, the others none.</summary>
    public void AlmostUnlockAllPuzzles() => FillPacks(firstPuzzlePieces: 8);

    public void UnlockHalfPuzzles()
    {
        foreach (var puzzle in PackPuzzles())
        {
            puzzle.isPuzzleCompleted = false;
            // Pieces 0 to 4, five of nine. The completed flag is cleared first because such a
            // puzzle is unfinished.
            puzzle.ReplacePuzzleState(Enumerable.Range(0, 5).ToArray());
        }
    }

    /// <summary>
    /// Goes from each pack to the puzzles indexed under it, so puzzles without a pack entity are
    /// left out. ToArray completes the lookup before the callers change any puzzle.
    /// </summary>
    private static IEnumerable<GameEntity> PackPuzzles()
    {
        var game = Contexts.sharedInstance.game;
        return game.GetGroup(GameMatcher.PuzzlePack).GetEntities().SelectMany(pack => game.GetEntitiesWithPuzzleIndex(pack.puzzlePack.Value)).ToArray();
    }

    private static void FillPacks(int firstPuzzlePieces)
    {
        // Index 0 marks a pack's first puzzle. With 7 it gets pieces 0 to 6 and lacks 7 and 8;
        // with 8 it lacks only piece 8. The others get all nine.
        foreach (var puzzle in PackPuzzles())
            puzzle.ReplacePuzzleState(Enumerable.Range(0, puzzle.puzzleIndex.PuzzleIndex == 0 ? firstPuzzlePieces : 9).ToArray());
    }
}

[Cheat("Battle Pass")]
public sealed class BattlePassCheats
{
    /// <summary>
    /// The attribute is repeated on the method to give it a display name, and its constructor
    /// requires the category again.
    /// </summary>
    [Cheat("Battle Pass", DisplayName = "BP - Clear Player Prefs")]
    public void ClearPlayerPrefs()
    {
        // Each system clears its own stored values, so both calls are needed.
        BattlePassSetIsMainScreenSeenSystem.ClearAll();
        BattlePassSetIntroPopupShowLevelSystem.ClearAll();
    }
}

[Cheat("Traffic Puzzle")]
public sealed class TrafficPuzzleCheats
{
    /// <summary>
    /// Despite the name, the number is the count of completed levels, with 0 when none is recorded.
    /// </summary>
    public int TrafficPuzzleCurrentLevel
    {
        get => Contexts.sharedInstance.gameState.hasTrafficPuzzleCompletedLevels ? Contexts.sharedInstance.gameState.trafficPuzzleCompletedLevels.Value : 0;
        set => Contexts.sharedInstance.gameState.ReplaceTrafficPuzzleCompletedLevels(Math.Max(0, value));
    }

    /// <summary>
    /// Without a running service instance, entering and leaving both do nothing.
    /// </summary>
    public void EnterTrafficPuzzle() => TrafficPuzzleGameService.Instance?.StartCurrentLevel(Contexts.sharedInstance);

    public void ExitTrafficPuzzle() => TrafficPuzzleGameService.Instance?.ExitToMainLevels();
}

/// <summary>
/// Carries no category attribute, so CheatOption.Collect lists it under the class name.
/// </summary>
public sealed class RemoveGrannyCheats
{
    public void CreateRemoveGrannyUi() => RemoveGrannyService.CreateRemoveGrannyUi(Contexts.sharedInstance);
}

[Cheat("Chest Streak")]
public sealed class ChestStreakCheats
{
    /// <summary>The streak's progress, kept between 0 and the later of its two reward levels.</summary>
    public int ChestStreakProgress
    {
        get => Contexts.sharedInstance.game.hasChestStreakProgress ? Contexts.sharedInstance.game.chestStreakProgress.Value : 0;
        set
        {
            var config = Contexts.sharedInstance.config.chestStreak;
            // Max finds the upper bound whichever reward unlocks later: with levels 5 and 8, 12
            // becomes 8 and -1 becomes 0.
            Contexts.sharedInstance.game.ReplaceChestStreakProgress(Math.Clamp(value, 0, Math.Max(config.CoinRewardUnlockLevel, config.SkinRewardUnlockLevel)));
        }
    }
}

[Cheat("Challenges")]
public sealed class KestrowChallengeCheats
{
    /// <summary>Starts the main level that unlocks the tenth challenge and completes the nine before it, so the challenge screen pages on.</summary>
    public void UnlockChallengesScreenPagination()
    {
        var game = Contexts.sharedInstance.game;
        // Levels count from 0, so 9 is the tenth challenge. If it or its unlock level is missing,
        // no level starts but the loop below still runs.
        if (game.GetEntityWithChallengeLevel(9, 0) is { hasChallengeUnlockLevel: true } tenth) LevelService.StartLevel(tenth.challengeUnlockLevel.Value);
        // Levels 0 to 8 are the nine challenges before it; absent ones are passed over.
        for (var level = 0; level <= 8; level++)
        {
            if (game.GetEntityWithChallengeLevel(level, 0) is not { } challenge) continue;
            // Gives the completed challenge a score of 0, replacing any earlier score.
            challenge.ReplaceChallengeScore(0);
            challenge.ReplaceChallengeState(ChallengeState.Completed);
        }
    }
}

[Cheat("CarBuilding")]
public sealed class ScriptsCheats
{
    /// <summary>
    /// Has the same name as its type; the compiler still resolves the static member on the right.
    /// Being private, it does not become a console option.
    /// </summary>
    private static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>
    /// Adds one to the current progress, so 3 parts become 4.
    /// </summary>
    public void GetPart() => Contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(Contexts) + 1);

    /// <summary>
    /// Takes the part count from the configuration, so it follows a change there.
    /// </summary>
    public void GetAllParts() => Contexts.game.ReplaceCarBuildingProgress(Contexts.config.carBuilding.CarBuildPartCount);

    public void Reset()
    {
        // Clears the parts and gives the event its full configured duration again, counted from
        // now.
        Contexts.game.ReplaceCarBuildingProgress(0);
        EndAt(TimeService.Instance.UtcNow.AddSeconds(Contexts.config.carBuilding.CarBuildingDuration));
    }

    /// <summary>
    /// Puts the end half an overtime ago, in the middle of the overtime. If that lasts 3,600
    /// seconds, the event ended 1,800 seconds ago.
    /// </summary>
    public void SetOvertime() => EndAt(TimeService.Instance.UtcNow.AddSeconds(-Contexts.config.carBuilding.CarBuildingOvertimeDuration * 0.5));

    /// <summary>
    /// Counts back from the present and not from the old end time, so a second use does not add
    /// another 20 days.
    /// </summary>
    public void MoveEndTime20daysBack() => EndAt(TimeService.Instance.UtcNow.AddDays(-20));

    public void MoveEndTime1daysBack() => EndAt(TimeService.Instance.UtcNow.AddDays(-1));

    // The game's clock, so the fixed-date debug clock moves these with it.
    private static void EndAt(DateTime utc) => Contexts.game.ReplaceCarBuildingEndTimeStamp(new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds());
}

[Cheat("Quest")]
public sealed class QuestsCheats
{
    /// <summary>
    /// The names count categories from 1, the data from 0.
    /// </summary>
    public void CompleteQuestsCategory1() => CompleteCategory(0);

    public void CompleteQuestsCategory2() => CompleteCategory(1);

    public void CompleteQuestsCategory3() => CompleteCategory(2);

    public void CompleteAllQuests()
    {
        // Covers categories 0 to 2, the same three that have an action of their own.
        for (var category = 0; category < 3; category++) CompleteCategory(category);
    }

    /// <summary>Every quest of the category is done and waits out its collection's timer.</summary>
    private static void CompleteCategory(int category)
    {
        var contexts = Contexts.sharedInstance;
        var collections = QuestService.Collections(contexts);
        // A category beyond the configured collections gets a timer of 0, so its unlock time is
        // the present, and the array is not read out of range.
        var timer = category < collections.Length ? collections[category].CollectionQuestTimer : 0;
        foreach (var quest in contexts.game.GetGroup(GameMatcher.QuestData).GetEntities())
        {
            // Quests of other categories keep both their flag and their unlock time.
            if (quest.questData.CategoryIndex != category) continue;
            quest.isQuestCompleted = true;
            // Uses the clock's Now, while the car building end times use UtcNow; values compared
            // with this one must be on the same basis.
            quest.ReplaceQuestUnlockTime(TimeService.Instance.Now.AddSeconds(timer));
        }
    }
}

[Cheat("XMas")]
public sealed class XmasEventCheats
{
    public void RollNewXMasQuests() => XMas.QuestService.RollNewQuests();

    /// <summary>
    /// Has the same effect as RollNewXMasQuests: a fresh set of quests.
    /// </summary>
    public void ResetXMasTimer() => XMas.QuestService.RollNewQuests();

    /// <summary>Left without an effect: the event's bar fills from the tasks' snowflakes.</summary>
    public void FillXMasBar()
    {
    }

    public void XMasAllCompleted()
    {
        var game = Contexts.sharedInstance.game;
        // Only runs while XMas quests exist, and hands the component a new array with the tasks at
        // their targets.
        if (game.hasXMasDailyQuests) game.ReplaceXMasDailyQuests(Completed(game.xMasDailyQuests.Value));
    }

    /// <summary>A copy of the tasks with every one's progress at its target.</summary>
    internal static DailyTask[] Completed(DailyTask[] tasks)
    {
        var done = (DailyTask[])tasks.Clone();
        // Assigning through the index reaches the array element even if the task is a struct,
        // where a foreach variable could not be changed. A task at 2 of 5 ends at 5 of 5, and an
        // empty array stays empty.
        for (var i = 0; i < done.Length; i++) done[i].Progress = done[i].Target;
        return done;
    }
}

[Cheat("DailyQuests")]
public sealed class DailyQuestsCheats
{
    /// <summary>
    /// May be null, so each use below checks it first.
    /// </summary>
    private static GameEntity? Daily => Contexts.sharedInstance.game.dailyQuestsEntity;

    private static GameEntity? Weekly => Contexts.sharedInstance.game.weeklyQuestsEntity;

    public void RollNewDailyQuests() => RollDaily();

    /// <summary>
    /// The daily reset rolls new quests at once; the weekly one changes only the time of the last
    /// roll.
    /// </summary>
    public void ResetDailyQuestsTimer() => RollDaily();

    public void FillDailyQuestsBar() => FillBar(Daily);

    public void AllDailyQuestsCompleted() => CompleteAll(Daily);

    /// <summary>
    /// Overrides the class's category, which puts the weekly members in their own group.
    /// </summary>
    [Cheat("WeeklyQuests")]
    public void RollNewWeeklyQuests()
    {
        if (Weekly is { } weekly) DailyQuestService.RollNewQuests(Contexts.sharedInstance, weekly);
    }

    /// <summary>
    /// Sets the last roll to 0 and leaves the current quests in place; without a weekly entity
    /// nothing happens.
    /// </summary>
    [Cheat("WeeklyQuests")]
    public void ResetWeeklyQuestsTimer() => Weekly?.ReplaceLastDailyQuests(0);

    [Cheat("WeeklyQuests")]
    public void FillWeeklyQuestsBar() => FillBar(Weekly);

    [Cheat("WeeklyQuests")]
    public void AllWeeklyQuestsCompleted() => CompleteAll(Weekly);

    private static void RollDaily()
    {
        // Guards the call, since the parameterless roll takes no entity that could be checked.
        if (Daily is not null) DailyQuestService.RollNewQuests();
    }

    /// <summary>Fifty stars, the chests' opened flags kept.</summary>
    private static void FillBar(GameEntity? quests)
    {
        if (quests is not { hasDailyQuestState: true }) return;
        // Read before the replacement, which needs the three collected flags to carry over.
        var state = quests.dailyQuestState;
        quests.ReplaceDailyQuestState(50, state.Collected1, state.Collected2, state.Collected3);
    }

    private static void CompleteAll(GameEntity? quests)
    {
        // Works for daily and weekly alike, as both keep their tasks in the same component.
        if (quests is { hasTodaysDailyQuests: true }) quests.ReplaceTodaysDailyQuests(XmasEventCheats.Completed(quests.todaysDailyQuests.Value));
    }
}

[Cheat("Skin Pieces")]
public sealed class SkinPiecesCheats
{
    /// <summary>
    /// Remembers the last choice for the console to show. It starts as off and is not read from the
    /// game's current pool.
    /// </summary>
    private bool _gumballSkinPiecesOnly;

    /// <summary>
    /// Needing 10 pieces leaves 9. The floor of 1 matters when only one piece is needed, where the
    /// result would otherwise be 0.
    /// </summary>
    public void CollectAllButOneSkinPiece() => SetProgress((progress, rarity) => Math.Max(rarity.PiecesNeeded - 1, 1));

    /// <summary>
    /// Needing 10 leaves 8; needing 2 leaves 1 instead of 0.
    /// </summary>
    public void CollectAllButTwoSkinPieces() => SetProgress((progress, rarity) => Math.Max(rarity.PiecesNeeded - 2, 1));

    /// <summary>Up to the conversion threshold, then full: two uses fill a skin.</summary>
    public void FillSkinPieces() => SetProgress((progress, rarity) => progress < rarity.ConversionPiecesNeeded ? rarity.ConversionPiecesNeeded : rarity.PiecesNeeded);

    /// <summary>
    /// Clears the progress but not the unlocked flag, which ResetAndLockSkinPieces also clears.
    /// </summary>
    public void ResetSkinPieces() => SetProgress((_, _) => 0);

    public void ResetAndLockSkinPieces()
    {
        SetProgress((_, _) => 0);
        // Locks only the skins that are made of pieces.
        foreach (var skin in PieceSkins()) skin.isSkinUnlocked = false;
    }

    /// <summary>With it on, the gumball machine's pool is car and trail pieces of every rarity; off, the configured pool again.</summary>
    public bool GumballSkinPiecesOnly
    {
        get => _gumballSkinPiecesOnly;
        set
        {
            _gumballSkinPiecesOnly = value;
            // Applied at once, even when the value is the same as before.
            SetGumballSkinPiecesOnly(Contexts.sharedInstance, value);
        }
    }

    internal static void SetGumballSkinPiecesOnly(Contexts contexts, bool only)
    {
        if (!only)
        {
            // The normal pool is not saved when the switch goes on. Running the initialization
            // again rebuilds it from configuration.
            new InitializeGumballMachineBalancingSystem(contexts).Initialize();
            return;
        }
        var pool = new List<WeightedGumballReward>();
        foreach (var id in new[] { "car-piece", "trail-piece" })
        {
            // Counts rarities by number, so the enum must run from 0 upwards without gaps. Two ids
            // and, say, 4 rarities give 8 entries, all with the weight 100 and so equally likely.
            for (var rarity = 0; rarity < Enum.GetValues<SkinPieces.Rarity>().Length; rarity++)
                pool.Add(new WeightedGumballReward { Id = id, SecondaryId = rarity.ToString(System.Globalization.CultureInfo.InvariantCulture), Weight = 100 });
        }
        // Replaces the whole balancing, with the second list left empty.
        contexts.game.ReplaceGumballMachineBalancing(new GumballMachineBalancing(pool.ToArray(), []));
    }

    /// <summary>
    /// Needs both rarity and progress, so skins that are not collected in pieces are never touched
    /// here.
    /// </summary>
    private static GameEntity[] PieceSkins() =>
        Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinPiecesRarity, GameMatcher.SkinPiecesProgress)).GetEntities();

    private static void SetProgress(Func<int, SkinPieces.RarityConfig, int> progress)
    {
        var contexts = Contexts.sharedInstance;
        // Without the skin pieces configuration or its rarities there are no piece counts to work
        // from, so nothing changes.
        if (!contexts.config.hasSkinPiecesConfig || contexts.config.skinPieces.Rarities is not { } rarities) return;
        foreach (var skin in PieceSkins())
        {
            // A skin whose rarity has no configured entry is passed over.
            if (rarities.FirstOrDefault(r => r.Rarity == skin.skinPiecesRarity.Value) is not { } rarity) continue;
            // The callback receives the present progress and the rarity's limits. For
            // FillSkinPieces with limits of 5 and 20, progress 3 becomes 5 on the first use and 20
            // on the second.
            skin.ReplaceSkinPiecesProgress(progress(skin.skinPiecesProgress.Value, rarity));
        }
    }
}

/// <summary>Every cheat class of the features, one object each, in the console's order.</summary>
public static class FeatureCheats
{
    /// <summary>
    /// A new cheat class must be added here to be among the returned objects. Each enumeration
    /// source is built afresh, so the challenge range and the gumball switch start at their
    /// defaults. CheatOption.Collect keeps this order.
    /// </summary>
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
