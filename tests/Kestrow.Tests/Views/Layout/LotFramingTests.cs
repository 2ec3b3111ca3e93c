using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Events.CarBuilding.Views;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// Each kind of level in play, read by <see cref="LotFramingCheck"/> at the four window sizes of
/// <see cref="TemplateLayoutTests.WindowSizes"/> (both orientations): every HUD part in the lot's band is known to the
/// lot's framing, no car lies under one, and what is drawn over the lot keeps off the HUD.
/// </summary>
public sealed class LotFramingTests
{
    public static TheoryData<string> Kinds => ["main", "tasks tip", "boss", "rescue", "time trial", "challenge", "event"];

    [Theory, MemberData(nameof(Kinds))]
    public void Every_hud_part_of_the_level_kind_is_known_to_the_lots_framing(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-lot-framing-");
        try
        {
            using var app = Start(kind, folder.FullName);
            var slips = new List<string>();
            try
            {
                foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
                {
                    app.Backend.ScreenWidth = width;
                    app.Backend.ScreenHeight = height;
                    // A frame for the views that follow the window's size, some for the camera that frames the lot again.
                    app.RunFrames(4);
                    slips.AddRange(LotFramingCheck.Run(app.Host, app.Contexts).Select(s => $"{kind}, {width}x{height}: {s}"));
                    // The kinds whose HUD carries the workshop's button (beside the trial's stages on a time trial) show it.
                    if (kind is "main" or "tasks tip" or "time trial")
                        Assert.True(app.Contexts.game.gameCanvasEntity.view.Value.gameObject.GetComponentsInChildren<CarBuildingButton>().Any(b => b.Content is { ActiveInHierarchy: true }),
                            $"{kind}, {width}x{height}: the workshop's button shows");
                }
            }
            finally
            {
                app.Backend.ScreenWidth = 540;
                app.Backend.ScreenHeight = 960;
            }
            Assert.True(slips.Count == 0, $"{slips.Count} slip(s) of the HUD over the lot:\n" + string.Join("\n", slips.Distinct()));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// In a landscape window the lot of each kind stands under the HUD's middle, not pushed to a side for a somewhat
    /// larger picture: off to one side it looked lopsided under the centred HUD.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void In_a_wide_window_the_lot_of_the_level_kind_stands_in_the_middle(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-lot-middle-");
        try
        {
            using var app = Start(kind, folder.FullName);
            app.Backend.ScreenWidth = 1280;
            app.Backend.ScreenHeight = 720;
            app.RunFrames(4);
            var game = app.Contexts.game;
            var centre = game.camera.Value.WorldToScreenPoint(game.levelBounds.Value.Center with { Z = 0 });
            Assert.True(MathF.Abs(centre.X - 640) < 0.1f * 1280, $"{kind}: the lot's centre stands at x {centre.X:0} of 1280");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A headless game with a level of <paramref name="kind"/> in play, its offers closed and its HUD settled.</summary>
    internal static AppHarness Start(string kind, string folder)
    {
        var remote = Path.Combine(folder, "remote-config.json");
        // The daily race's bar is a HUD part of every kind; the time trial's level start offers a race too.
        // The event levels' HUD is placed only where the event is switched on.
        var eventSwitch = kind == "event" ? $$""", "{{EventLevelsHostSystem.SwitchKey}}": true""" : "";
        File.WriteAllText(remote, $$"""{"{{FeatureSwitches.DailyRace}}": true{{eventSwitch}}}""");
        // The daily tasks' tip shows once, at the level that unlocks the tasks.
        var level = kind switch { "tasks tip" => 6, "boss" => 20, "rescue" => 30, "time trial" => 35, _ => 40 };
        var preferences = kind == "time trial" ? new InMemoryPreferences() : SavedProgress.AtLevel(level, tasksHintShown: kind != "tasks tip");
        // A car part in the workshop's storage shows its button, which the side column keeps beside the mode's own parts.
        preferences.SetInt(CarBuildingStorageUserDataSystem.Key, 1);
        if (kind == "time trial")
        {
            preferences.SetInt("Kestrow.CompletedLevels", level - 1);
            preferences.SetInt("Kestrow.HighestLevel", level - 1);
        }
        var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences, ScreenWidth = 540, ScreenHeight = 960, RemoteConfigPath = remote });
        var game = app.Contexts.game;
        app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && game.hasCurrentLevel, 1200, "the first level shown");
        app.RunFrames(150);
        if (kind != "tasks tip") WindowShots.CloseModals(app);
        switch (kind)
        {
            case "boss":
                LevelService.StartBossLevel();
                app.RunUntil(() => BossLevel.IsRunning(game), 300, "the boss level");
                break;
            case "rescue":
                LevelService.StartCurrentUnblockLevel();
                app.RunUntil(() => UnblockLevel.IsRunning(game), 300, "the rescue level");
                break;
            case "time trial":
                app.RunUntil(() => TimeTrial.IsRunning(game), 300, "the time trial");
                break;
            case "challenge":
                Assert.True(ChallengeLevelFlow.TryPlay(app.Contexts, 0));
                app.RunUntil(() => game.hasLevelType && game.levelType.Value == "Challenge", 300, "the challenge level");
                break;
            case "event":
                game.CreateEntity().AddStartEventLevels(0);
                app.RunUntil(() => global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(game), 300, "the event level");
                break;
        }
        app.RunFrames(150);
        if (kind != "tasks tip") WindowShots.CloseModals(app);
        app.RunFrames(30);
        return app;
    }
}
