/*
 * Runs the whole game headless and uses the debug tools in it, by key presses or by calling the
 * cheats and editor services directly. Start boots a harness with a fixed seed and returns once
 * the first level is loaded; each test then acts, runs some frames so that the game can respond,
 * and checks contexts, canvases, preferences, logs or files. Preferences are reached through the
 * static GamePreferences.Store, and the debug tools are found through the harness's host. The last
 * test builds its own harness, because it stops at the privacy state and needs no level.
 */
using Kestrow.App;
using Kestrow.Debug;
using Kestrow.Debug.Cheats;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Privacy;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Kestrow.Views.Popups;
using Platform.Assets;
using Platform.Input;
using Platform.Preferences;

namespace Kestrow.Tests.Debug;

/// <summary>The debug tools in a running game: installed only in a debug run, their keys, the editor's written level and the cheats.</summary>
public class DebugToolsTests
{
    /// <summary>
    /// The caller owns the harness and must dispose it. The wait covers both the level and its
    /// data, since tests read cars straight after this returns.
    /// </summary>
    private static AppHarness Start(string data, bool debugTools, IPreferences? preferences = null)
    {
        var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, DataDirectory = data, DebugTools = debugTools, Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.Contexts.game.hasCurrentLevel && app.Contexts.game.hasCurrentLevelData, 1200, "the first level");
        return app;
    }

    /// <summary>The editor screens linked to a live entity.</summary>
    internal static LevelEditorView[] EditorScreens(AppHarness app) =>
        app.Contexts.game.GetEntities().Where(e => e.isEnabled && !e.isDestroyed && e.hasView && e.view.Value is LevelEditorView).Select(e => (LevelEditorView)e.view.Value).ToArray();

    /// <summary>
    /// Looks only among the root objects of the scene that outlives scene changes, and skips an
    /// object that is destroyed but still listed.
    /// </summary>
    private static bool CanvasShown(AppHarness app, string name) =>
        app.Host.Scenes.DontDestroyOnLoadScene.RootObjects.ToList().Any(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void A_run_without_the_debug_tools_has_no_console_editor_or_overlay_whatever_keys_are_pressed()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-off-").FullName;
        using var app = Start(data, debugTools: false);
        // A tap is only queued input for the game; the frames run afterwards give it the chance to
        // react, so the checks below would mean nothing without them.
        foreach (var key in new[] { DebugTools.ConsoleKey, DebugTools.OverlayKey, Key.E }) app.Backend.TapKey(key);
        app.RunFrames(5);
        Assert.Null(DebugTools.Find(app.Host));
        Assert.False(app.Contexts.game.isLevelEditorActive);
        Assert.False(CanvasShown(app, DebugConsole.CanvasName));
    }

    [Fact]
    public void F1_opens_and_closes_the_console_and_a_question_comes_before_user_data_is_deleted()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-console-").FullName;
        using var app = Start(data, debugTools: true);
        var tools = DebugTools.Find(app.Host)!;
        app.Backend.TapKey(DebugTools.ConsoleKey);
        app.RunFrames(2);
        // Read only now, because Console is null while the console is closed, as the end of this
        // test shows.
        var console = tools.Console!;
        Assert.True(CanvasShown(app, DebugConsole.CanvasName));
        Assert.Contains(console.Options, o => o.Category == "Daily Bonus" && o.Name == "DailyBonusNextRewardIndex" && o.Kind == CheatKind.Value);

        // A marker to tell whether the deletion has happened.
        GamePreferences.Store.SetInt("Kestrow.CompletedLevels", 12);
        // Run only puts the question: the marker is still there until Confirm.
        console.Run("UserData", nameof(UserDataCheats.DeleteUserData));
        Assert.Contains("every preference", console.PendingConfirmation!.Question);
        Assert.True(GamePreferences.Store.HasKey("Kestrow.CompletedLevels"));
        console.Cancel();
        Assert.True(GamePreferences.Store.HasKey("Kestrow.CompletedLevels"));
        // Cancel has dropped the pending question, so the option must be run again before it can
        // be confirmed.
        console.Run("UserData", nameof(UserDataCheats.DeleteUserData));
        console.Confirm();
        Assert.False(GamePreferences.Store.HasKey("Kestrow.CompletedLevels"));

        app.Backend.TapKey(DebugTools.ConsoleKey);
        app.RunFrames(2);
        Assert.Null(tools.Console);
        Assert.False(CanvasShown(app, DebugConsole.CanvasName));
    }

    [Fact]
    public void The_editor_edits_the_lot_and_writes_a_level_the_game_loads()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-editor-").FullName;
        using var app = Start(data, debugTools: true);
        var game = app.Contexts.game;
        // The same key leaves the editor further down.
        app.Backend.TapKey(Key.E);
        app.RunFrames(2);
        Assert.True(game.isLevelEditorActive);
        // A second start while on makes no second screen.
        LevelEditorService.EditorStart(app.Contexts, false);
        // More than one car is needed: one is removed and another is kept with a new health.
        app.RunUntil(() => game.hasCurrentLevelData && game.GetGroup(GameMatcher.CarId).count > 1, 300, "the editor's level");
        Assert.Single(EditorScreens(app));

        // A snapshot from before the removal, so its length later stands for the old number of
        // cars.
        var cars = game.GetGroup(GameMatcher.CarId).GetEntities();
        // A click on a car's cell picks that car, as the player would pick it in the window.
        var camera = game.camera.Value;
        // Two cars in turn, so the second click has to replace a selection and not just make one.
        foreach (var target in cars.Take(2))
        {
            var cell = target.hitBox.Value.First();
            var screen = camera.WorldToScreenPoint(new System.Numerics.Vector3(cell.x, cell.y, 0));
            // The camera's screen point counts y from the bottom and the tap from the top, so y is
            // flipped: in a view 600 pixels high, 150 becomes 450.
            app.Backend.Tap(new System.Numerics.Vector2(screen.X, camera.PixelSize.Y - screen.Y));
            app.RunFrames(3);
            Assert.Same(target, game.levelEditorSelectedCar.Value);
        }
        // The ids are noted while both cars still exist, since the written file is compared by id
        // after cars[0] is gone.
        var (removed, kept) = (cars[0].carId.Value, cars[1].carId.Value);
        LevelEditorService.Select(app.Contexts, cars[0]);
        LevelEditorService.SetSelectedCarHealth(app.Contexts, 2.5f);
        // Health is a whole number, so 2.5 ends as 2. A health above 0 marks the car as damagable,
        // and 0 clears the mark.
        Assert.Equal((2, true), (cars[0].health.Value, cars[0].isDamagable));
        LevelEditorService.SetSelectedCarHealth(app.Contexts, 0);
        Assert.Equal((0, false), (cars[0].health.Value, cars[0].isDamagable));
        // The health setter and the removal both act on the selected car, hence the changes of
        // selection: cars[1] gets the 3 that is looked for in the file, then cars[0] is removed.
        LevelEditorService.Select(app.Contexts, cars[1]);
        LevelEditorService.SetSelectedCarHealth(app.Contexts, 3);
        LevelEditorService.Select(app.Contexts, cars[0]);
        LevelEditorService.RemoveSelectedCar(app.Contexts);
        app.RunFrames(2);

        app.Backend.TapKey(Key.E);
        app.RunFrames(2);
        Assert.False(game.isLevelEditorActive);
        Assert.Empty(EditorScreens(app));
        var folder = Path.Combine(data, LevelEditorService.FolderName);
        // One editing session must leave just one file, although the editor was started twice.
        var file = Assert.Single(Directory.GetFiles(folder, "*.json"));
        // The folder serves as an asset store of its own, with the bare file name as the key, so
        // the file is read back by the game's level loader.
        var level = Assert.IsType<LevelDataConfig>(LevelAssets.Load(new AssetStore(folder), Path.GetFileNameWithoutExtension(file)));
        Assert.Empty(LevelDataValidator.FindProblems(level));
        // Only the removed car may be missing.
        Assert.Equal(cars.Length - 1, level.CarData.Length);
        Assert.DoesNotContain(removed, level.CarIds);
        // CarIds and CarData run in parallel: the position of an id is the position of that car's
        // data.
        Assert.Equal(3, level.CarData[Array.IndexOf(level.CarIds, kept)].Health);
    }

    [Fact]
    public void The_overlay_counts_the_cars_and_those_free_to_leave()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-overlay-").FullName;
        using var app = Start(data, debugTools: true);
        var tools = DebugTools.Find(app.Host)!;
        app.Backend.TapKey(DebugTools.OverlayKey);
        // Gives the overlay time to open and count before its numbers are read.
        app.RunFrames(30);
        var overlay = tools.Overlay!;
        // Built from the same components the count is expected to follow: a car without allowed
        // travel is not part of the total.
        var cars = app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel)).GetEntities();
        Assert.Equal(cars.Length, overlay.TotalCarCount);
        // One open direction is enough to be free.
        var free = cars.Where(c => c.allowedTravel.Forward.IsFree || c.allowedTravel.Back.IsFree).ToArray();
        // The step below marks free[0], so at least one free car is required.
        Assert.NotEmpty(free);
        Assert.Equal(free.Length, overlay.FreeCarCount);
        // A car on its way out counts in the total, never as free.
        free[0].isCarComplete = true;
        // Called directly, with no frame in between, so that no system can react to the mark and
        // change the number of cars first.
        overlay.Count();
        Assert.Equal((cars.Length, free.Length - 1), (overlay.TotalCarCount, overlay.FreeCarCount));
    }

    [Fact]
    public void Drive_paths_and_the_picked_cars_outline_lie_on_the_lot_under_the_popups()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-layers-").FullName;
        using var app = Start(data, debugTools: true);
        var tools = DebugTools.Find(app.Host)!;
        // Expects the graphic to be a direct child of the object that holds the canvas.
        static int SortOf(Platform.UI.Graphic graphic) => graphic.SceneObject.Transform.Parent!.SceneObject.GetComponent<Platform.UI.Canvas>()!.SortOrder;
        // The game's lowest canvas (its HUD and game popups) draws at 0, the app's popups above it.
        const int gameCanvas = 0;

        // A leaving car's path is drawn in the world's own lines, so under every canvas, and only while the overlay is open.
        var cars = app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel, GameMatcher.View));
        app.RunUntil(() => cars.count > 0);
        var car = cars.GetEntities()[0];
        // Two paths of two points each: two spheres of three circles, plus one joint, for each
        // path. With n segments to a circle that makes 12n + 2 lines.
        var pathLines = 2 * (2 * 3 * Vexmoor.Utils.Extensions.GizmosExtensions.DiscSegments + 1);
        // Set before the path is added, since the path is drawn only while the overlay is open.
        tools.OverlayShown = true;
        car.AddDrivePath([new(0, 0), new(0, 5)], [new(0, 0), new(0, -1)]);
        app.RunFrames(1);
        Assert.Equal(pathLines, app.Backend.DebugLines.Count);
        // The first line drawn is red and the last green, so the two point lists can be told apart
        // on the lot.
        Assert.Equal(new Platform.UI.Color(1, 0, 0, 1), app.Backend.DebugLines[0].Color);
        Assert.Equal(new Platform.UI.Color(0, 1, 0, 1), app.Backend.DebugLines[^1].Color);
        tools.OverlayShown = false;
        app.RunFrames(2);
        // The path was not removed from the car; closing the overlay alone stops the drawing.
        Assert.Empty(app.Backend.DebugLines);
        Assert.False(CanvasShown(app, LevelDebug.CanvasName));

        LevelEditorService.EditorStart(app.Contexts, false);
        app.RunFrames(30);
        var editor = Assert.Single(EditorScreens(app));
        // A lower sort order draws earlier, so a value below 0 puts the outline under the game's
        // own canvas.
        Assert.True(SortOf(editor.Outline!) < gameCanvas);
        // Leaving the editor must take the outline's canvas away as well.
        LevelEditorService.EditorExit(app.Contexts);
        app.RunFrames(2);
        Assert.False(CanvasShown(app, "Selection outline"));
    }

    [Fact]
    public async Task Copy_options_put_identifiers_on_the_clipboard_and_the_log_shows_them_masked()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-copy-").FullName;
        using var app = Start(data, debugTools: true);
        // The captures are set up before a cheat runs, each for the log category named after its
        // cheat class, so that no line is missed.
        using var firebaseLog = new LogCapture(typeof(FirebaseCheats).FullName!);
        using var messagingLog = new LogCapture(typeof(FirebaseNotificationsCheats).FullName!);
        using var adsLog = new LogCapture(typeof(AdsCheats).FullName!);
        var backend = (Platform.Headless.HeadlessBackend)app.Host.Backend;

        // Comes first, while there is no token and the clipboard is still null: the cheat must
        // leave it untouched and log the reason.
        new FirebaseNotificationsCheats().CopyFirebaseMessagingToken();
        Assert.Null(backend.ClipboardText);
        Assert.Contains(messagingLog.Lines, line => line.Contains(FirebaseCheats.NoMessagingToken));

        new FirebaseCheats().CopyFirebaseInstallationId();
        // The copy is checked only after two frames, as fetching the installation id is
        // asynchronous.
        app.RunFrames(2);
        var id = await global::Kestrow.Services.FirebaseSdk.FirebaseInstallations.DefaultInstance.GetIdAsync();
        Assert.Equal(id, backend.ClipboardText);
        // With a token in the app context the same cheat now copies it, and no frame is needed.
        app.Contexts.app.ReplaceFirebaseMessagingToken("messaging-token-1234567890");
        new FirebaseNotificationsCheats().CopyFirebaseMessagingToken();
        Assert.Equal("messaging-token-1234567890", backend.ClipboardText);
        new AdsCheats().PrintAdId();
        Assert.Contains(adsLog.Lines, line => line.Contains("Advertising id: "));
        Assert.Contains(firebaseLog.Lines, line => line.Contains("Firebase Installations id copied to clipboard: "));
        // The clipboard gets the full values, but none of the three logs may contain them. The
        // advertising id is searched for only when it is longer than 8 characters, so a missing or
        // very short one is passed over.
        Assert.DoesNotContain(firebaseLog.Lines.Concat(messagingLog.Lines).Concat(adsLog.Lines), line => line.Contains(id) || line.Contains("messaging-token-1234567890")
            || (AdService.Instance.AdvertisingId is { Length: > 8 } adId && line.Contains(adId)));

        // Must come before the cheat, which opens a link: from here on links are recorded and no
        // browser starts.
        Platform.UI.LinkOpener.RecordInsteadOfOpening();
        new RecordingCheats().Record();
        Assert.EndsWith(RecordingCheats.ScreenRecorderAppId, Platform.UI.LinkOpener.Recorded[^1].AbsoluteUri);
    }

    [Fact]
    public void Cheats_keep_the_daily_bonus_index_in_range_and_end_the_hunt_under_the_key_it_reads()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-cheats-").FullName;
        using var app = Start(data, debugTools: true);
        var bonus = new DailyBonusCheats();
        var count = global::Vexmoor.Ostrane.DailyBonus.Model.DailyBonusService.RewardCount(app.Contexts);
        // Seven rewards make 6 the last valid index, which is why 99 is held at 6 below and -3 at
        // 0.
        Assert.Equal(7, count);
        bonus.DailyBonusNextRewardIndex = -3;
        Assert.Equal(0, bonus.DailyBonusNextRewardIndex);
        bonus.DailyBonusNextRewardIndex = 99;
        Assert.Equal(6, bonus.DailyBonusNextRewardIndex);

        new ScavengerHuntCheats().SkipTimedEvent();
        // The end date is read back under the key that the start-up system uses, so the skip is
        // seen by the code that restores the event.
        var stored = GamePreferences.Store.GetString(global::ScavengerHunt.Systems.InitializeEventEndDateTimeSystem.Key);
        Assert.True(global::ScavengerHunt.Systems.InitializeEventEndDateTimeSystem.TryParse(stored, out var end));
        // The stored text is compared to within a second, not to the tick.
        Assert.Equal(app.Contexts.game.scavengerHuntEventEndDateTime.Value, end, TimeSpan.FromSeconds(1));
        Assert.False(GamePreferences.Store.HasKey("Game.ScavengerHunt.EventEndDateTime"));

        var game = app.Contexts.game;
        var first = game.GetEntityWithChallengeLevel(0, 0)!;
        var second = game.GetEntityWithChallengeLevel(1, 0)!;
        var before = (first.challengeState.Value, second.challengeState.Value);
        // The start lies after the end, so the range is empty and neither challenge may change.
        var wrap = new ChallengeWrapCheats { ChallengeSelectionStart = 3, ChallengeSelectionEnd = 2 };
        wrap.ChallengeSelectionComplete();
        Assert.Equal(before, (first.challengeState.Value, second.challengeState.Value));
        // The cheat counts from 1 and the entities from 0: a range of 1 to 1 is the challenge with
        // index 0. The second one must keep its state.
        wrap.ChallengeSelectionStart = wrap.ChallengeSelectionEnd = 1;
        wrap.ChallengeSelectionFail();
        Assert.Equal((ChallengeState.Failed, before.Item2), (first.challengeState.Value, second.challengeState.Value));

        var buildings = game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleBuilding, GameMatcher.IdleStructureLevel, GameMatcher.IdleStructureMaxLevel)).GetEntities();
        // Without a building beyond the first island, the cheat for the next buildings could not
        // be told from the one for all.
        Assert.Contains(buildings, b => b.idleBuilding.IslandIndex > 0);
        var idle = new IdleCheats();
        idle.MaxAllBuildings();
        // Islands 0 and 2 go back to level 0 while the others stay at their maximum, which leaves
        // two unfinished islands for the next call to choose from.
        foreach (var building in buildings.Where(b => b.idleBuilding.IslandIndex is 0 or 2)) building.ReplaceIdleStructureLevel(0);
        idle.MaxNextBuildings();
        // Only the earlier unfinished island was filled: island 0 is at its maximum again and
        // island 2 is still at 0.
        Assert.All(buildings, b => Assert.Equal(b.idleBuilding.IslandIndex == 2 ? 0 : b.idleStructureMaxLevel.Value, b.idleStructureLevel.Value));

        // The options that read the game all answer in a running game.
        foreach (var option in CheatOption.Collect(FeatureCheats.Create().Concat(ServiceCheats.Create())).Where(o => o.Kind != CheatKind.Action))
            Assert.NotNull(option.GetValue());
    }

    [Fact]
    public void The_workshop_and_task_cheats_give_parts_move_the_period_and_finish_tasks_and_quests()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-cheats-").FullName;
        using var app = Start(data, debugTools: true);
        var contexts = app.Contexts;
        var game = contexts.game;

        var workshop = new ScriptsCheats();
        // The progress starts from nothing, so one part makes it exactly 1.
        workshop.Reset();
        workshop.GetPart();
        Assert.Equal(1, game.carBuildingProgress.Value);
        workshop.GetAllParts();
        Assert.Equal(contexts.config.carBuilding.CarBuildPartCount, game.carBuildingProgress.Value);
        workshop.MoveEndTime1daysBack();
        var now = new DateTimeOffset(TimeService.Instance.UtcNow).ToUnixTimeSeconds();
        // 86400 seconds are one day. The current time is read after the cheat ran, so two seconds
        // either way are allowed.
        Assert.InRange(game.carBuildingEndTimeStamp.Value, now - 86400 - 2, now - 86400 + 2);

        var daily = game.dailyQuestsEntity;
        // Assert.All passes on an empty list, so there must be tasks before their progress means
        // anything.
        Assert.NotEmpty(daily.todaysDailyQuests.Value);
        var cheats = new DailyQuestsCheats();
        cheats.AllDailyQuestsCompleted();
        Assert.All(daily.todaysDailyQuests.Value, task => Assert.Equal(task.Target, task.Progress));
        cheats.FillDailyQuestsBar();
        // A full bar stands at 50 stars.
        Assert.Equal(50, daily.dailyQuestState.Stars);

        var quests = game.GetGroup(GameMatcher.QuestData).GetEntities();
        Assert.Contains(quests, q => q.questData.CategoryIndex == 0);
        new QuestsCheats().CompleteQuestsCategory1();
        // The cheat's category 1 is index 0 in the data. The comparison runs both ways: quests of
        // other categories must not be completed.
        Assert.All(quests, q => Assert.Equal(q.questData.CategoryIndex == 0, q.isQuestCompleted));

        // Copied into a list of plain values before the switch is turned on, because the rewards
        // are read again from the same place afterwards.
        var configured = game.gumballMachineBalancing.Value.WeightedRewards.Select(r => (r.Id, r.SecondaryId, r.Weight)).ToList();
        // The setter acts at once: the next line already finds the six pieces alone, all with
        // weight 100 and so equally likely.
        var pieces = new SkinPiecesCheats { GumballSkinPiecesOnly = true };
        Assert.Equal(
            [("car-piece", "0", 100f), ("car-piece", "1", 100f), ("car-piece", "2", 100f), ("trail-piece", "0", 100f), ("trail-piece", "1", 100f), ("trail-piece", "2", 100f)],
            game.gumballMachineBalancing.Value.WeightedRewards.Select(r => (r.Id, r.SecondaryId, r.Weight)));
        pieces.GumballSkinPiecesOnly = false;
        // Turning the switch off must bring back the configured rewards with their order and
        // weights.
        Assert.Equal(configured, game.gumballMachineBalancing.Value.WeightedRewards.Select(r => (r.Id, r.SecondaryId, r.Weight)));
    }

    [Fact]
    public void The_game_switcher_cheats_unload_the_game_and_switch_it_in_again()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-debug-switch-").FullName;
        using var app = Start(data, debugTools: true);
        new GameSwitcherCheats().Unload();
        app.RunFrames(3);
        // No active game is left, while the app context goes on and can still be asked.
        Assert.Null(app.Contexts.app.activeGameEntity);
        new KestrowGameCheats().Kestrow();
        // Waits for a current level as well as an active game, so the switch counts only once the
        // game is playable again.
        app.RunUntil(() => app.Contexts.app.activeGameEntity is not null && app.Contexts.game.hasCurrentLevel, 600, "the game switched in again");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_forced_consent_preference_shows_both_consent_flows_only_when_it_is_1(int stored, bool forced)
    {
        var preferences = new InMemoryPreferences();
        // Stored before the app is created, so the value is there when the start reads its
        // preferences.
        preferences.SetInt(GdprLoader.ForceGdprPopupKey, stored);
        // A region that asks for neither consent by itself.
        using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences, SystemLocale = "ja_JP.UTF-8" });
        // The flags are read only once the privacy state exists. The wait is for that, not for a
        // level, which is why Start is not used.
        app.RunUntil(() => app.Contexts.app.hasPrivacyPolicyAccepted, 600, "the privacy state");
        // Both flags follow the one preference: 1 sets the two of them, and 2 leaves both off.
        Assert.Equal((forced, forced), (app.Contexts.app.isUserAffectedByGdpr, app.Contexts.app.isUserAffectedByCcpa));
    }
}
