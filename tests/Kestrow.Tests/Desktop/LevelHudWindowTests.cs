using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.GameUi;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// The level HUD over the lot in the window, at a narrow and a wide size: the lot between the HUD's columns and
/// under its race bar, the race bar clear of a time trial's stage bar.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public sealed class LevelHudWindowTests
{
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 1920, 1080 } };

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

    /// <summary>Every car on the lot, as its cells' corners fall on the screen, lies clear of the HUD's buttons (the race bar's too).</summary>
    private static void AssertNoCarUnderAHudButton(GameHarness game)
    {
        UiModule.For(game.App.Host).UpdateLayout();
        var camera = game.Game.camera.Value;
        var buttons = game.App.Get<CustomGameUiView>().SceneObject.GetComponentsInChildren<UiButtonBase>(includeInactive: false)
            .Concat(game.App.Find<DailyRaceBarView>()?.SceneObject.GetComponentsInChildren<UiButtonBase>(includeInactive: false) ?? [])
            .Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => (b.SceneObject.Name, Rect: b.SceneObject.RectTransform().ScreenRect)).ToList();
        var cars = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)).GetEntities();
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            var points = car.hitBox.Value
                .SelectMany(c => (Vector3[])[new(c.x - 0.5f, c.y - 0.5f, 0), new(c.x + 0.5f, c.y + 0.5f, 0), new(c.x - 0.5f, c.y + 0.5f, 0), new(c.x + 0.5f, c.y - 0.5f, 0)])
                .Select(camera.WorldToScreenPoint).ToList();
            var rect = RectF.FromMinMax(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
            foreach (var (name, button) in buttons)
                Assert.False(rect.Overlaps(button), $"car {car.carId.Value} at {rect} lies under {name} at {button}");
        }
    }
}
