using System.Numerics;
using Kestrow.App.Bootstrap;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Solver.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.NoAds.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Rating;
using Kestrow.Views.Core;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.UI;

namespace Kestrow.Tests.Harness;

/// <summary>
/// The whole app on a data folder of its own (a smaller screen, seed 7), played through the engine's scripted
/// pointer: drags on cars projected through the level camera, taps on popup buttons. The base of the end-to-end
/// tests; dispose it to quit (which runs the tear-downs) and delete the data folder unless <see cref="KeepData"/>.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private GameHarness(string dataDirectory, string? assetsRoot, DebugAdMode? ads, Platform.Preferences.IPreferences? preferences, bool battlePassIntro = false,
        bool inWindow = false, (int Width, int Height)? size = null, DateTime? clockStartUtc = null)
    {
        DataDirectory = dataDirectory;
        (ScreenWidth, ScreenHeight) = size ?? (Width, Height);
        App = AppHarness.Create(new AppHarnessOptions
        {
            Seed = 7,
            DataDirectory = dataDirectory,
            AssetsRoot = assetsRoot,
            Ads = ads,
            Preferences = preferences,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
            BattlePassIntro = battlePassIntro,
            InWindow = inWindow,
            ClockStartUtc = clockStartUtc,
        });
    }

    public AppHarness App { get; }

    /// <summary>The screen's size in pixels: <see cref="Width"/> × <see cref="Height"/> unless the start named another.</summary>
    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public HeadlessBackend Backend => App.Backend;

    public GameHost Host => App.Host;

    public AppController Controller => App.App;

    public string DataDirectory { get; }

    public bool KeepData { get; set; }

    public global::Kestrow.Contexts Contexts => App.Contexts;

    public GameContext Game => Contexts.game;

    /// <summary>
    /// A new app on a new data folder (or on <paramref name="dataDirectory"/>, to restart on kept data), run until level
    /// play begins; <paramref name="ads"/> sets how the debug ad provider answers.
    /// </summary>
    public static GameHarness Boot(string? dataDirectory = null, DebugAdMode? ads = null)
    {
        var harness = Start(dataDirectory, ads: ads);
        harness.RunUntil(() => harness.Game.hasCurrentLevel && harness.LevelInPlay(), 1200, "the first level started");
        return harness;
    }

    /// <summary>
    /// <see cref="Boot"/> with the features named by <paramref name="switchedOff"/> (<see cref="FeatureSwitches"/>)
    /// switched off through the data folder's remote configuration: a test plays the features it covers only.
    /// </summary>
    public static GameHarness BootWithout(IEnumerable<string> switchedOff, string? dataDirectory = null, DebugAdMode? ads = null)
    {
        var data = dataDirectory ?? NewDataDirectory();
        FeatureSwitches.SwitchOff(data, switchedOff);
        return Boot(data, ads);
    }

    /// <summary>The same app, run only until the game is switched in (its first level requested), optionally on other assets.</summary>
    public static GameHarness Start(string? dataDirectory = null, string? assetsRoot = null, DebugAdMode? ads = null,
        Platform.Preferences.IPreferences? preferences = null, bool battlePassIntro = false, bool inWindow = false, (int Width, int Height)? size = null,
        DateTime? clockStartUtc = null)
    {
        var harness = new GameHarness(dataDirectory ?? NewDataDirectory(), assetsRoot, ads, preferences, battlePassIntro, inWindow, size, clockStartUtc);
        harness.RunUntil(() => harness.Contexts.app.isGameReady, 1200, "the game switched in");
        return harness;
    }

    private static string NewDataDirectory() => Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;

    public void RunFrames(int frames) => App.RunFrames(frames);

    /// <summary>Runs frames until <paramref name="condition"/> holds, none when it already does; fails naming <paramref name="what"/> after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (condition()) return;
        try
        {
            App.RunUntil(condition, maxFrames, what);
        }
        catch (TimeoutException e)
        {
            // Name what the player sees instead, which is what a stuck flow needs first.
            throw new TimeoutException($"{e.Message} The screen shows \"{TrackTopModalSystem.ScreenName(Contexts)}\".", e);
        }
    }

    /// <summary>Drags car <paramref name="carId"/> one and a half cells in grid direction <paramref name="direction"/>, as the player would on screen.</summary>
    public void Swipe(int carId, Vector2 direction)
    {
        var camera = Game.camera.Value;
        var car = Game.GetEntityWithCarId(carId) ?? throw new InvalidOperationException($"No car {carId}.");
        var b = car.bounds.Value;
        var centre = new Vector3(b.x + b.width * 0.5f, b.y + b.height * 0.5f, -0.75f);
        // Aimed again at each frame of the waits: the camera frames the lot anew when the HUD's parts change behind
        // a popup, and the player drags the car where it shows once the popup is gone.
        Vector3 from = default, to = default;
        Vector2 Aim()
        {
            from = camera.WorldToScreenPoint(centre);
            to = camera.WorldToScreenPoint(centre + new Vector3(direction * 1.5f, 0));
            return new Vector2(from.X, from.Y);
        }
        // The daily features open their popups at level starts and after the tutorial; the player answers them first.
        DismissDailyPopups();
        // A closing popup keeps taking presses until its hide transition ends; the player waits for the car to show.
        // Golden car: its bonus popup opens a moment after the car drove out; the player takes the plain bonus.
        // Mystery car: likewise, the player continues (and opens the chest of a free reward).
        bool GoldenCarPopupShows() => Popup<GoldenCarMultiplierPopupView>() is not null || Popup<MysteryCarMultiplierPopupView>() is not null;
        // Car-building event: its first-part popup opens a second into the level after the first part; the player keeps playing.
        bool FirstPartPopupShows() => Popup<CarBuildingFirstPopupView>() is not null;
        // Daily tasks: their hint shows once, at its level.
        bool TasksHintShows() => TasksHint() is not null;
        RunUntil(() => IsUnderPointer(car, Aim()) || ReminderShows() || GoldenCarPopupShows() || FirstPartPopupShows() || TasksHintShows()
            || PermitOfferShows(), 300, $"car {carId} under the pointer");
        // Parking permit: its offer, closed unbought.
        if (PermitOfferShows())
        {
            CloseBattlePassIntro();
            RunUntil(() => IsUnderPointer(car, Aim()) || ReminderShows() || GoldenCarPopupShows(), 300, $"car {carId} under the pointer after the permit's offer");
        }
        if (FirstPartPopupShows())
        {
            DismissDailyPopups();
            RunUntil(() => IsUnderPointer(car, Aim()) || ReminderShows() || GoldenCarPopupShows(), 300, $"car {carId} under the pointer after the first-part popup");
        }
        if (GoldenCarPopupShows())
        {
            AnswerGoldenCarPopup();
            RunUntil(() => IsUnderPointer(car, Aim()), 600, $"car {carId} under the pointer after the golden car's popup");
        }
        // The player follows the tasks' hint to the tasks and closes them.
        if (TasksHintShows())
        {
            DismissDailyPopups();
            RunUntil(() => IsUnderPointer(car, Aim()) || ReminderShows(), 300, $"car {carId} under the pointer after the tasks' hint");
        }
        // The traffic-puzzle reminder dims the lot once, at the mode's unlock level: the player lets it go.
        if (ReminderShows())
        {
            foreach (var entity in Game.GetGroup(GameMatcher.View).GetEntities().Where(e => e.view.Value is global::Vexmoor.Ostrane.TrafficPuzzle.Views.TrafficPuzzleReminderPopup))
                entity.isDestroyed = true;
            RunFrames(3);
            // The reminder opened the main menu under it; the player goes back to the level from there.
            PlayFromMainMenu();
            RunUntil(() => IsUnderPointer(car, Aim()), 300, $"car {carId} under the pointer after the reminder");
        }
        Backend.Drag(TopLeft(from), TopLeft(to), moveFrames: 4);
        RunFrames(6);
    }

    /// <summary>Plays the current level to its end with the solver's shortest solution, then closes the complete popup.</summary>
    public void PlayCurrentLevel()
    {
        SolveCurrentLevel();
        PlayCurrentLevelContinue();
    }

    /// <summary>On a completed level: taps the complete popup's continue and waits for the next level to be in play.</summary>
    public void PlayCurrentLevelContinue()
    {
        var level = Game.currentLevelData.Value;
        var completed = Game.completedLevels.Value;
        OpenChestsIfOffered();
        TapPuzzlePopups();
        LetAFullSkinBarGo();
        DeclineNoAdsOffer();
        TapPopupButton();
        PassChestsPopup();
        // The finished level's cars stay until the next level replaces them, so the level data tells the two apart.
        bool NextLevelInPlay() => Game.completedLevels.Value == completed + 1 && Game.currentLevelData.Value != level && LevelInPlay();
        // A chest of the chest streak opens its reward popup first; the player collects it.
        bool StreakChestWaiting() => Popup<ChestStreakRewardPopup>() is { AcceptButton.RespondsToInteraction: true };
        RunUntil(() => NextLevelInPlay() || ReviewDialog() is not null || StreakChestWaiting(), 900, "the next level started");
        if (StreakChestWaiting())
        {
            TapPopupButton();
            RunUntil(() => NextLevelInPlay() || ReviewDialog() is not null, 900, "the next level started after the streak's chest");
        }
        // On the rating levels the review dialog asks first; the player declines it.
        if (ReviewDialog() is { } review)
        {
            Tap(review.NotNowButton);
            RunUntil(NextLevelInPlay, 900, "the next level started after the review");
            // The level's stored counters follow a frame after it starts.
            RunFrames(2);
        }
    }

    /// <summary>The streak chest's entrance (a second's pause, a second's shake, the burst and a second more) with a margin, in frames.</summary>
    private const int StreakChestOpeningFrames = 4 * 60;

    /// <summary>
    /// Wins the level in play through the game's completion request (its blockers served in turn, as when the last car
    /// leaves) without driving a car, then answers every popup the level's end and the next start open by its primary
    /// action (a boss level's offer skipped) until the next level is in play: a long play in few frames. Returns the frames run.
    /// </summary>
    public int WinCurrentLevel(int maxFrames = 3000)
    {
        var level = Game.currentLevelData.Value;
        var completed = Game.completedLevels.Value;
        var frames = 0;
        bool Uncovered() => FindPopupButton() is null && ReviewDialog() is null;
        while (!(Game.completedLevels.Value > completed && LevelInPlay() && Uncovered()))
        {
            if (frames > maxFrames)
            {
                throw new TimeoutException($"Level {level.name} not past its end within {maxFrames} frames; open: {OpenModals()}; screen \"{TrackTopModalSystem.ScreenName(Contexts)}\"; "
                    + $"completed {Game.completedLevels.Value - completed}, now {Game.currentLevelData.Value.name}, in play {LevelInPlay()}.");
            }
            if (ReviewDialog() is { } review) Tap(review.NotNowButton);
            // An interstitial the level's end asked for answers in real time, from the ad's own thread.
            else if (Contexts.app.isShowingAd) App.RunUntilAnswered(() => !Contexts.app.isShowingAd, "the interstitial's answer");
            // A boss level's offer: the player skips it (once it lets them) and plays the main track on.
            else if (OfferSkip() is { } skip) { if (skip.RespondsToInteraction) Tap(skip); else RunFrames(1); }
            else if (DecidingSkinBar() is { LoseSkinButton: { RespondsToInteraction: true } lose }) Tap(lose);
            // The chest game at a level's end: the player goes on from it, no chest opened.
            else if (Popup<ChestGamePopupView>() is { } chests) { chests.Continue(); RunFrames(1); }
            // A chest of the chest streak shakes and bursts open (about 3 s) before its button answers: the player watches it.
            else if (Popup<ChestStreakRewardPopup>() is { AcceptButton: { RespondsToInteraction: false } opening })
                RunUntil(() => opening.RespondsToInteraction || Popup<ChestStreakRewardPopup>() is null, StreakChestOpeningFrames, "the streak's chest open");
            else if (FindPopupButton() is { } button) Tap(button);
            else
            {
                // A level-start offer (a pass's intro, a permit's splash) covers the lot: the player declines it.
                CloseBattlePassIntro();
                // The level in play, uncovered and not yet won: it is won now (a request a popup held off is made again).
                if (Game.completedLevels.Value == completed && LevelInPlay() && !Game.isLevelComplete) Game.isLevelCompleteRequested = true;
                RunFrames(1);
            }
            frames += 3;
        }
        return frames;
    }

    /// <summary>The no-ads offer that a level's end may open over its complete popup: the player declines it ("Not now").</summary>
    private void DeclineNoAdsOffer()
    {
        if (Popup<NoAdsInformativePopupUiView>() is not { notNowButton: { } notNow } offer) return;
        RunUntil(() => notNow.RespondsToInteraction, 300, "the no-ads offer's not now");
        RunFrames(2);
        Tap(notNow);
        RunUntil(() => offer.LinkedEntity is not { isEnabled: true, isDestroyed: false }, 300, "the no-ads offer closed");
    }

    /// <summary>
    /// On a chest level the chests popup comes first, and its primary action is a chest until one is open: the tap
    /// that reached it opened a chest, the next one continues, and the level-complete popup that follows takes a third.
    /// </summary>
    private void PassChestsPopup()
    {
        if (Popup<ChestsPopupView>() is null) return;
        for (var taps = 0; Popup<ChestsPopupView>() is not null; taps++)
        {
            if (taps == 3) throw new InvalidOperationException("The chests popup did not let the player continue.");
            TapPopupButton();
        }
        // A piece popup may follow the chests.
        TapPuzzlePopups();
        TapPopupButton();
    }

    /// <summary>
    /// When the chest popup ends the level, the player opens a chest with every key held, then goes on once the popup
    /// lets them (the level-complete popup it opens then takes the usual press).
    /// </summary>
    public void OpenChestsIfOffered()
    {
        // A full skin bar holds the complete popup's button back until its choice is made (below).
        RunUntil(() => Popup<ChestGamePopupView>() is not null || FindPopupButton() is not null || DecidingSkinBar() is not null, 900, "a level-complete popup");
        if (Popup<ChestGamePopupView>() is not { } chests) return;
        RunFrames(2);
        while (Game.chestGameCollectedKeys.Value > 0 && chests.RemainingChestsToOpen > 0)
        {
            var keys = Game.chestGameCollectedKeys.Value;
            var chest = chests._chests.First(c => c.SceneObject.ActiveSelf && !c.IsOpen)._button!;
            RunUntil(() => chest.RespondsToInteraction, 300, "a chest to open");
            Tap(chest);
            RunUntil(() => Game.chestGameCollectedKeys.Value < keys, 120, "a chest opened");
        }
        TapPopupButton();
        RunUntil(() => Popup<ChestGamePopupView>() is null, 300, "the chest popup closed");
    }

    /// <summary>
    /// On a level that awards a puzzle piece, its popup (and the pack's popup when the piece completes a pack) comes
    /// before the level-complete popup: the player continues through them.
    /// </summary>
    public void TapPuzzlePopups()
    {
        if (!Game.isPuzzlePieceReady && Popup<PuzzleUiPopupView>() is null && Popup<PuzzleCollectionCompletePopupView>() is null) return;
        while (true)
        {
            Platform.Scene.SceneComponent? button = null;
            RunUntil(() => (button = FindPopupButton()) is not null || DecidingSkinBar() is not null, 900, "a popup with a button");
            if (Popup<NoAdsInformativePopupUiView>() is not null)
            {
                DeclineNoAdsOffer();
                continue;
            }
            if (Popup<PuzzleUiPopupView>() is not { } puzzle || PrimaryAction.Find(puzzle.SceneObject) is null)
            {
                if (Popup<PuzzleCollectionCompletePopupView>() is not { } pack || PrimaryAction.Find(pack.SceneObject) is not { } packButton) return;
                button = packButton;
            }
            else
            {
                button = PrimaryAction.Find(puzzle.SceneObject);
            }
            RunFrames(2);
            Tap(button!);
            RunFrames(2);
        }
    }

    /// <summary>A level-complete popup whose skin bar is full asks for the choice first: the player lets the skin go.</summary>
    public void LetAFullSkinBarGo()
    {
        RunUntil(() => FindPopupButton() is not null || DecidingSkinBar() is not null, 900, "a popup with a button or a full skin bar");
        if (DecidingSkinBar() is not { LoseSkinButton: { } lose }) return;
        RunUntil(() => lose.RespondsToInteraction, 300, "the skin bar's choice");
        Tap(lose);
    }

    /// <summary>A full skin bar whose take-or-leave choice is up: that of the daily popups or of the level-complete skin popup.</summary>
    private SkinChoice? DecidingSkinBar() =>
        Popup<LevelCompleteDailyPopupView>()?.SkinProgress is { IsDeciding: true } bar ? new SkinChoice(bar.LoseSkinButton)
        : Popup<global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView>()?.SkinProgress is { IsChoosing: true } skinBar ? new SkinChoice(skinBar.LoseSkinButton)
        : null;

    private sealed record SkinChoice(UiButtonBase? LoseSkinButton);

    /// <summary>Drives the current level's cars out along the solver's shortest solution; returns once the level is complete.</summary>
    public LevelDataConfig SolveCurrentLevel()
    {
        CloseBattlePassIntro();
        DeclineLevelOffer();
        if (TimeTrial.IsRunning(Game)) return SolveTimeTrial();
        var level = DriveOut();
        // A gift-box level holds its completion until the gift is taken or let go: the player lets it go.
        // A mystery car freed late holds it until its reward is settled: the player continues.
        RunUntil(() => Game.isLevelComplete || Popup<GiftBoxPopUpView>() is not null || Popup<MysteryCarMultiplierPopupView>() is not null, 900, "the level complete");
        if (Popup<MysteryCarMultiplierPopupView>() is not null) AnswerGoldenCarPopup();
        if (!Game.isLevelComplete && Popup<GiftBoxPopUpView>() is not null) TapPopupButton();
        RunUntil(() => Game.isLevelComplete, 900, "the level complete after its blocking popup");
        return level;
    }

    /// <summary>
    /// The golden car's popup: the player takes the plain bonus. The mystery car's: the player continues, which opens
    /// the chest of a free reward; the player accepts it once it is open.
    /// </summary>
    private void AnswerGoldenCarPopup()
    {
        var mystery = Popup<MysteryCarMultiplierPopupView>() is not null;
        TapPopupButton();
        if (!mystery) return;
        RunUntil(() => Popup<MysteryCarMultiplierPopupView>() is null, 300, "the mystery car popup closed");
        RunFrames(3);
        if (Popup<ChestRewardPopupView>() is null) return;
        TapPopupButton();
        RunUntil(() => Popup<ChestRewardPopupView>() is null, 300, "the chest reward popup closed");
    }

    /// <summary>A time trial: each stage's board is cleared in turn, through the transitions, until the trial completes.</summary>
    public LevelDataConfig SolveTimeTrial()
    {
        while (true)
        {
            var stage = TimeTrial.Stage(Game);
            var level = DriveOut();
            RunUntil(() => Game.isLevelComplete || (TimeTrial.Stage(Game) != stage && Game.currentLevelData.Value != level && LevelInPlay()), 900,
                "the next stage or the trial complete");
            if (Game.isLevelComplete) return level;
        }
    }

    /// <summary>Plays the solver's shortest solution of the board in play (for a rescue level: the target car out).</summary>
    private LevelDataConfig DriveOut()
    {
        var level = Game.currentLevelData.Value;
        var goal = Game.hasLevelType && Game.levelType.Value == UnblockLevel.LevelType ? LevelGoal.UnblockTarget : LevelGoal.AllCars;
        var solution = new LevelSolver(level, goal).FindShortest();
        if (!solution.IsSolved) throw new InvalidOperationException($"Level {level.name} has no solution.");
        foreach (var move in solution.Moves)
        {
            Swipe(level.CarIds[move.CarIndex], new Vector2(move.Direction.x, move.Direction.y));
            RunUntil(() => !Game.hasChallengeBlock || Game.challengeBlock.Value.Count == 0, 900, $"car {level.CarIds[move.CarIndex]} finished its move");
        }
        return level;
    }

    /// <summary>
    /// Battle pass: the pass's intro popup opens over the lot when a pass starts (at the fifth level); the player
    /// closes it and plays on.
    /// </summary>
    public void CloseBattlePassIntro()
    {
        // Parking permit: its intro is closed the same way.
        EngineView? intro = Popup<BattlePassIntroPopup>() ?? (EngineView?)Popup<HalloweenPassIntroPopup>()
            // Parking permit: its splash and last-chance offers, which the player closes without buying.
            ?? Popup<ParkingPermitSplashPopupView>();
        if (intro is not { LinkedEntity: { isEnabled: true } entity }) return;
        entity.isDestroyed = true;
        RunFrames(3);
    }

    /// <summary>The parking permit's splash or last-chance offer is open (it opens the frame after a level start).</summary>
    private bool PermitOfferShows() => Popup<ParkingPermitSplashPopupView>() is not null;

    /// <summary>
    /// Answers the daily features' popups as a player who takes what is offered: claims the calendar, picks the daily
    /// bonus cards and goes on, starts the offered race and collects its end; returns once none is open.
    /// </summary>
    public void DismissDailyPopups()
    {
        var hintAnswered = false;
        for (var step = 0; step < 60; step++)
        {
            if (Popup<Vexmoor.Ostrane.DailyBonus.DailyBonusOpenRewardPopupView>() is { } cards)
            {
                if (cards.FreeRewardsLeft > 0 && cards.RemainingItems.FirstOrDefault() is { } card && card.Button is { RespondsToInteraction: true })
                {
                    RunFrames(2);
                    Tap(card);
                }
                else TapPrimaryOf(cards);
                continue;
            }
            if (Popup<Vexmoor.Ostrane.DailyBonus.DailyBonusPopupView>() is { } track)
            {
                // The track drives the due day into the card popup, and takes its close button once the claim is in.
                if (track.UiPopup.BackButton is { RespondsToInteraction: true } close && close.SceneObject.ActiveInHierarchy) Tap(close);
                else RunFrames(10);
                continue;
            }
            EngineView? daily = Popup<DailyRaceStartPopupView>() ?? (EngineView?)Popup<DailyRaceEndPopupView>() ?? Popup<global::Kestrow.DailyRewardScreenView>()
                // Car-building event: the first-part popup, answered with "keep playing".
                ?? (EngineView?)Popup<CarBuildingFirstPopupView>()
                // Daily tasks: the reminder's button opens the tasks, which the player looks at and closes; a tier's reward
                // popup over them is claimed first.
                ?? TasksHint() ?? Popup<QuestsRewardPopup>() ?? Popup<DailyQuestsPopupView>() ?? (EngineView?)Popup<QuestsScreen>();
            if (daily is null)
            {
                // The tasks' hint opened the main menu under it; the player goes back to the level from there.
                if (hintAnswered) PlayFromMainMenu();
                return;
            }
            // One covered by a popup opened over it (a purchase's success) is answered once it is on top again.
            if (IsCovered(daily)) return;
            hintAnswered |= daily is DailyQuestsReminderPopup;
            // A screen slides in: the player taps once it stands still.
            if (daily is ModalUiScreen) RunFrames(45);
            TapPrimaryOf(daily);
            if (IsCovered(daily)) return;
            // Closed once its entity is gone: a closing popup still holds the pause and the modal stack while it hides. The
            // tasks reminder over a screen that is no tab's closes when its bubble has shown (6.8 s).
            RunUntil(() => daily.LinkedEntity is not { isEnabled: true }, 600, "the daily popup closed (open: " + OpenModals() + ")");
        }
        throw new InvalidOperationException("The daily popups did not close (open: " + OpenModals() + ").");
    }

    /// <summary>Presses the open main menu's play button (a reminder opens the menu under itself) and waits until it is gone.</summary>
    public void PlayFromMainMenu()
    {
        if (MainMenuViewNew.FindOpen(Contexts) is not { PlayButton: { } play } menu) return;
        RunUntil(() => play.RespondsToInteraction, 300, "the main menu's play button usable");
        Tap(play);
        RunUntil(() => menu.LinkedEntity is not { isEnabled: true }, 300, "the main menu closed");
        RunFrames(3);
    }

    /// <summary>Runs until <paramref name="condition"/> holds, answering the daily popups that a level start may open first.</summary>
    public void RunUntilPastDailyPopups(Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            DismissDailyPopups();
            RunFrames(1);
        }
        RunUntil(condition, 1, what);
    }

    /// <summary>A modal view its stack suspended under a newer one of its category.</summary>
    private static bool IsCovered(EngineView view) =>
        view.LinkedEntity is { hasModalState: true } entity && entity.modalState.Value == global::Kestrow.Views.Modal.ModalState.Suspend;

    /// <summary>Taps the primary action of <paramref name="view"/> once it can be pressed (not while a popup covers it).</summary>
    private void TapPrimaryOf(EngineView view)
    {
        UiButtonBase? button = null;
        RunUntil(() => (button = PrimaryAction.Find(view.SceneObject)) is not null || view.LinkedEntity is not { isEnabled: true, isDestroyed: false } || IsCovered(view),
            600, "a button on " + view.GetType().Name);
        if (button is null || IsCovered(view)) return;
        RunFrames(2);
        Tap(button);
    }

    /// <summary>The types of the open modal views, for failure messages.</summary>
    public string OpenModals() =>
        string.Join(", ", Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities().Where(e => !e.isDestroyed).Select(e => e.view.Value.GetType().Name));

    /// <summary>
    /// A boss or rescue offer opened by the level start covers the lot: the player declines it and plays the main
    /// level behind it.
    /// </summary>
    public void DeclineLevelOffer()
    {
        // The daily race's offer may come with the same level start; the player answers it first.
        DismissDailyPopups();
        // The rescue track's reminder (with the separate track on): the player closes it.
        if (Popup<UnblockReminderPopup>() is { CloseButton: { } close } reminder)
        {
            RunFrames(2);
            Tap(close);
            RunUntil(() => reminder.LinkedEntity is not { isEnabled: true, isDestroyed: false }, 300, "the rescue reminder closed");
        }
        if (OfferSkip() is not { } skip) return;
        RunUntil(() => skip.RespondsToInteraction, 600, "the offer's skip usable");
        Tap(skip);
        RunUntil(() => OfferSkip() is null && LevelInPlay(), 600, "the offer closed");
    }

    /// <summary>The Skip of the open boss or rescue offer, if one is open.</summary>
    private UiButton? OfferSkip() => LevelOffer()?.Skip;

    /// <summary>The open level-start offer (a boss or a rescue level's), with its Play and Skip.</summary>
    public (ModalUiPopup View, UiButton? Play, UiButton? Skip)? LevelOffer() =>
        Popup<BossLevelOfferPopupView>() is { } boss ? (boss, boss.PlayButton, boss.SkipButton)
        : Popup<global::Kestrow.Features.LevelModes.Unblock.Views.UnblockOfferPopupView>() is { } rescue ? (rescue, rescue.PlayButton, rescue.SkipButton)
        : null;

    private bool ReminderShows() => Popup<global::Vexmoor.Ostrane.TrafficPuzzle.Views.TrafficPuzzleReminderPopup>() is { IsVisible: true };

    /// <summary>The review dialog of the organic rating, while it shows.</summary>
    public ReviewDialog? ReviewDialog() =>
        Host.Scenes.DontDestroyOnLoadScene.RootObjects.Select(o => o.GetComponent<ReviewDialog>()).FirstOrDefault(d => d is { IsDestroyed: false });

    /// <summary>The open modal view (popup or screen) of type <typeparamref name="T"/>, if any.</summary>
    /// <summary>Runs until a popup of type <typeparamref name="T"/> is open, answering the daily popups a level start may open first.</summary>
    public T WaitForPopup<T>(string what, int maxFrames = 900) where T : class
    {
        T? popup = null;
        RunUntilPastDailyPopups(() => (popup = Popup<T>()) is not null, maxFrames, what);
        return popup!;
    }

    /// <summary>The daily tasks' hint (or a reminder built on it) while it is open; the mode's reminder, built on it too, is let go apart.</summary>
    private DailyQuestsReminderPopup? TasksHint()
    {
        foreach (var entity in Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            if (!entity.isDestroyed && entity.view.Value is DailyQuestsReminderPopup hint and not global::Vexmoor.Ostrane.TrafficPuzzle.Views.TrafficPuzzleReminderPopup) return hint;
        }
        return null;
    }

    public T? Popup<T>() where T : class
    {
        foreach (var entity in Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            if (!entity.isDestroyed && entity.view.Value is T view) return view;
        }
        return null;
    }

    /// <summary>Waits for an open popup's primary action and taps it.</summary>
    public void TapPopupButton()
    {
        Platform.Scene.SceneComponent? button = null;
        CloseBattlePassIntro();
        RunUntil(() => (button = FindPopupButton()) is not null, 900, "a popup with a button");
        RunFrames(2);
        Tap(button!);
    }

    /// <summary>Taps the middle of a widget's rectangle as it is laid out now, and runs the press and release frames.</summary>
    public void Tap(Platform.Scene.SceneComponent widget)
    {
        UiModule.For(Host).UpdateLayout();
        var centre = widget.SceneObject.RectTransform().ScreenRect.Center;
        Backend.Tap(TopLeft(new Vector3(centre, 0)));
        RunFrames(3);
    }

    /// <summary>
    /// True once the level's cars are on screen: every car has its view (views are created a frame after their
    /// entities) and the splash screen is gone, so a press reaches a car.
    /// </summary>
    public bool LevelInPlay()
    {
        var cars = Game.GetGroup(GameMatcher.CarId);
        return cars.count > 0
            && cars.count == Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).count
            && Controller.AppData.SplashScreenView is not { IsDestroyed: false };
    }

    /// <summary>The analytics events sent so far under <paramref name="name"/>.</summary>
    public IReadOnlyList<AnalyticsRecord> Events(string name) =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == name && r.Sink == "firebase").ToList();

    public void Dispose()
    {
        App.Dispose();
        if (KeepData) return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The primary action (<see cref="PrimaryAction"/>) of an open popup, once it can be pressed.</summary>
    private Platform.Scene.SceneComponent? FindPopupButton()
    {
        // The no-ads offer over a level's end: the player declines it.
        if (Popup<NoAdsInformativePopupUiView>() is { notNowButton: { } notNow }) return notNow;
        // Lives: a retry without a life opens the life store over the fail popup; the player takes a life there first.
        if (Popup<LifeStorePopupView>() is { } lifeStore) return PrimaryAction.Find(lifeStore.SceneObject);
        foreach (var entity in Game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities())
        {
            // Battle pass: its intro popup is closed by the harness, not continued (which opens the pass's screen).
            if (entity.view.Value is BattlePassIntroPopup) continue;
            if (!entity.isDestroyed && entity.view.Value is EngineView view && PrimaryAction.Find(view.SceneObject) is { } button) return button;
        }
        return null;
    }

    /// <summary>True when a press on the middle of <paramref name="widget"/> reaches it (nothing above it takes the press).</summary>
    public bool IsUnderPointer(Platform.Scene.SceneComponent widget)
    {
        var ui = UiModule.For(Host);
        ui.UpdateLayout();
        for (var t = ui.EventSystem.Raycast(widget.SceneObject.RectTransform().ScreenRect.Center)?.Target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == widget.SceneObject) return true;
        }
        return false;
    }

    /// <summary>True when a press at <paramref name="screenPoint"/> (origin bottom-left) lands on <paramref name="car"/>'s view.</summary>
    private bool IsUnderPointer(GameEntity car, Vector2 screenPoint)
    {
        if (!car.hasView || car.view.Value is not EngineView view) return false;
        for (var t = UiModule.For(Host).EventSystem.Raycast(screenPoint)?.Target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == view.SceneObject) return true;
        }
        return false;
    }

    private Vector2 TopLeft(Vector3 screen) => new(screen.X, ScreenHeight - screen.Y);
}
