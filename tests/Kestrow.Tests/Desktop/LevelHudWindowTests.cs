using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The level HUD over the lot in the window: the lot's camera keeps every car and the hint's hand clear of the HUD's
/// shown buttons (its entry columns, the race bar once a race runs, a time trial's bar) at every window size, framing
/// again as the race bar appears; the race bar stands clear of a time trial's stage bar.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public sealed class LevelHudWindowTests
{
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 1920, 1080 } };

    public static TheoryData<int, int, int> RaceLevels => new()
    {
        { 40, 360, 640 }, { 40, 540, 960 }, { 40, 1280, 720 }, { 40, 1920, 1080 },
        { 160, 360, 640 }, { 160, 540, 960 }, { 160, 1280, 720 }, { 160, 1920, 1080 },
    };

    private static void InWindow(int width, int height, int level, Action<GameHarness, DirectoryInfo> play)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-hud-shots-");
        try
        {
            // The harness removes its data folder when it is done.
            var data = Directory.CreateTempSubdirectory("kestrow-hud-data-").FullName;
            File.WriteAllText(Path.Combine(data, FeatureSwitches.RemoteConfigFile), $$"""{"{{FeatureSwitches.DailyRace}}": true}""");
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(data, preferences: SavedProgress.AtLevel(level), inWindow: true, size: (width, height));
            play(game, folder);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_lot_lies_clear_of_the_hud(int width, int height) =>
        InWindow(width, height, 40, (game, folder) =>
        {
            game.RunUntilPastDailyPopups(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "a level in play");
            WindowShots.CloseModals(game.App);
            game.RunFrames(60);
            WindowShots.Shot(game.App, folder, $"level-hud-{width}x{height}");
            AssertNoCarUnderAHudButton(game);
        });

    [WindowTheory]
    [MemberData(nameof(RaceLevels))]
    public void Cars_and_the_hint_stay_clear_of_the_hud_once_the_race_bar_shows(int level, int width, int height) =>
        InWindow(width, height, level, (game, folder) =>
        {
            game.RunUntilPastDailyPopups(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "a level in play");
            WindowShots.CloseModals(game.App);
            game.RunFrames(30);
            var before = game.Game.camera.Value.Transform.LocalPosition;
            // The race starts as a player starts it: the offer taken, which closes it.
            game.Game.CreateGamePopup(DailyRaceStartPopupView.TemplateName, false);
            game.RunFrames(10);
            game.Popup<DailyRaceStartPopupView>()!.OnFreeButtonClicked(null);
            game.RunFrames(60);
            var bar = game.App.Get<DailyRaceBarView>();
            Assert.True(bar.CanvasGroup!.Alpha > 0.9f, "the race bar shows once a race runs");
            WindowShots.Shot(game.App, folder, $"race-hud-{level}-{width}x{height}");
            AssertNoCarUnderAHudButton(game);
            if (CarUnder(game, bar.DailyRaceBar!.SceneObject.RectTransform().ScreenRect, before)) Assert.NotEqual(before, game.Game.camera.Value.Transform.LocalPosition);

            // The hint's hand swipes over its car, which lies clear of the HUD too.
            game.Game.ReplaceLevelHint(game.Game.currentLevel.Value);
            foreach (var car in game.Game.GetEntities().Where(e => e.hasAllowedTravel)) car.ReplaceAllowedTravel(car.allowedTravel.Forward, car.allowedTravel.Back);
            game.RunFrames(30);
            Assert.True(game.Game.hasHint, "hint mode names a car");
            Assert.True(game.App.Get<TutorialView>().Visible, "the hint's hand shows");
            var hint = game.Game.hint;
            var camera = game.Game.camera.Value;
            var buttons = HudButtons(game);
            foreach (var point in (Vector2[])[hint.Position, hint.Position + hint.Direction])
            {
                var onScreen = camera.WorldToScreenPoint(new Vector3(point, 0));
                Assert.InRange(onScreen.X, 0, width);
                Assert.InRange(onScreen.Y, 0, height);
                foreach (var (name, button) in buttons)
                    Assert.False(button.Contains(new Vector2(onScreen.X, onScreen.Y)), $"the hint's hand at {onScreen} lies under {name} at {button}");
            }
            WindowShots.Shot(game.App, folder, $"hint-hud-{level}-{width}x{height}");
        });

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_race_bar_stands_clear_of_the_trials_stage_bar(int width, int height) =>
        InWindow(width, height, 35, (game, folder) =>
        {
            game.RunUntilPastDailyPopups(() => TimeTrial.IsRunning(game.Game) && game.LevelInPlay(), 1200, "the time trial in play");
            WindowShots.CloseModals(game.App);
            game.RunFrames(60);
            WindowShots.Shot(game.App, folder, $"trial-hud-{width}x{height}");
            AssertNoCarUnderAHudButton(game);
            var race = game.App.Get<DailyRaceBarView>().DailyRaceBar!.SceneObject.RectTransform().ScreenRect;
            foreach (var part in game.App.Get<TimeTrialsGameUiView>().SceneObject.GetComponentsInChildren<UiImage>(includeInactive: false))
                Assert.False(part.SceneObject.RectTransform().ScreenRect.Overlaps(race), $"the trial's {part.SceneObject.Name} runs into the race bar");
        });

    /// <summary>Every car on the lot, its cells on the ground and at its roof's height as they fall on the screen, lies clear of the HUD's shown buttons (the race bar's too).</summary>
    private static void AssertNoCarUnderAHudButton(GameHarness game)
    {
        var buttons = HudButtons(game);
        var cars = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)).GetEntities();
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            var outline = OnScreen(game.Game.camera.Value, car);
            foreach (var (name, button) in buttons)
                Assert.False(ScreenHull.Overlaps(outline, button), $"car {car.carId.Value} at {string.Join(" ", outline)} lies under {name} at {button}");
        }
    }

    /// <summary>Whether a car lay under <paramref name="rect"/> with the camera at <paramref name="cameraAt"/> (the camera put back afterwards).</summary>
    private static bool CarUnder(GameHarness game, RectF rect, Vector3 cameraAt)
    {
        var camera = game.Game.camera.Value;
        var now = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = cameraAt;
        var under = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)).GetEntities().Any(car => ScreenHull.Overlaps(OnScreen(camera, car), rect));
        camera.Transform.LocalPosition = now;
        return under;
    }

    private static List<Vector2> OnScreen(Platform.World.Camera camera, GameEntity car) => Views.Layout.LotFramingCheck.OnScreen(camera, car);

    /// <summary>The HUD's buttons a player sees, as laid out on the screen: active, and under no group faded out or letting the pointer through.</summary>
    private static List<(string Name, RectF Rect)> HudButtons(GameHarness game)
    {
        UiModule.For(game.App.Host).UpdateLayout();
        return game.App.Get<CustomGameUiView>().SceneObject.GetComponentsInChildren<UiButtonBase>(includeInactive: false)
            .Concat(game.App.Find<DailyRaceBarView>()?.SceneObject.GetComponentsInChildren<UiButtonBase>(includeInactive: false) ?? [])
            .Where(b => b.SceneObject.ActiveInHierarchy && Seen(b.SceneObject))
            .Select(b => (b.SceneObject.Name, Rect: b.SceneObject.RectTransform().ScreenRect)).ToList();
    }

    private static bool Seen(SceneObject part)
    {
        for (var t = part.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group && (!group.BlocksRaycasts || group.Alpha <= 0.01f)) return false;
        return true;
    }
}
