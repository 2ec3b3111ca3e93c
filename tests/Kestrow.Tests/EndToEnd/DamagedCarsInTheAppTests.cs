using System.Numerics;
using Kestrow.Levels.Data.Model;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.EndToEnd;

/// <summary>The first level with its first car given one point of health and a wall across its way up.</summary>
public sealed class DamagedCarsInTheAppTests : IDisposable
{
    private readonly AssetsCopy _assets = new();

    public DamagedCarsInTheAppTests()
    {
        var key = LevelImportTags.GetLevelName(0);
        var text = File.ReadAllText(_assets.PathOf(key));
        var first = text.IndexOf("\"Health\": 0", StringComparison.Ordinal);
        text = text[..first] + "\"Health\": 1" + text[(first + "\"Health\": 0".Length)..];
        _assets.Write(key, text.Replace("\"WallHitBoxes\": []", "\"WallHitBoxes\": [{\"x\": 1, \"y\": 5}, {\"x\": 2, \"y\": 5}]"));
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_damaged_car_shows_its_state_and_the_tutorial_and_its_wreck_is_repaired_for_a_video()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        var car = game.Game.GetGroup(GameMatcher.Damagable).GetEntities().Single();
        var view = (CarView)car.view.Value;
        var damage = view.SceneObject.GetComponentInChildren<DamageView>();
        Assert.NotNull(damage);
        Assert.Equal("1", damage!.State);
        // The smoke rises from the model's own anchor.
        Assert.True(System.Numerics.Vector3.Distance(view.CarVisual!.CarModelVisual!.SmokeContainer!.Position, damage.Transform.Position) < 1e-3f);
        Assert.NotNull(game.Game.damageCarsTutorialUiEntity);
        // The tutorial's label keeps out of the HUD's band (it covered the coin counter in a wide window).
        var tutorial = (DamageCarsTutorialView)game.Game.damageCarsTutorialUiEntity!.view.Value;
        var canvas = tutorial.SceneObject.RectTransform().Rect;
        Assert.True(tutorial.Holder!.AnchoredPosition.Y + tutorial.Holder.Rect.Height / 2 <= canvas.Height / 2 - DamageCarsTutorialView.HudBand + 1,
            $"the label's top at {tutorial.Holder.AnchoredPosition.Y + tutorial.Holder.Rect.Height / 2} of {canvas.Height / 2}");
        var bar = (HealthBarView)game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.HealthBarView, GameMatcher.View)).GetEntities()
            .Single(b => b.linkedCarEntity.Value == car).view.Value;
        // The bar shows the starting health for a moment, then hides until the car is hit.
        game.RunFrames(4 * 60);
        Assert.Equal(0f, bar.CanvasGroup!.Alpha);

        // A bump into the wall takes the last point: the car is wrecked and the damage popup opens; its video repairs it.
        using var ads = new FakeAdService().Install();
        game.Swipe(0, new Vector2(0, 1));
        Assert.True(car.isDestroyedByDamage);
        game.RunFrames(14);
        Assert.Equal(1f, bar.CanvasGroup.Alpha);
        Assert.Equal(new System.Numerics.Vector2(190, 64), new System.Numerics.Vector2(bar.SceneObject.RectTransform().Rect.Width, bar.SceneObject.RectTransform().Rect.Height));
        Assert.Same(game.Game.healthScreenUI.Value.Transform, bar.Transform.Parent);
        DamageCarCustomLevelFailPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<DamageCarCustomLevelFailPopupView>()) is not null, 300, "the damage fail popup");
        game.RunFrames(2);
        Assert.Equal("0", damage.State);
        Assert.Equal("Car wrecked!", popup!.Title!.Text);
        // The video button repairs the car and play goes on at this level, so it says so (not "Skip level").
        Assert.Equal("Repair car", popup.SkipButton!.Text);
        game.RunUntil(() => popup.SkipButton!.RespondsToInteraction, 300, "the repair button usable");
        game.Tap(popup.SkipButton!);
        game.RunFrames(30);

        Assert.Equal(["rewarded level level_fail_damaged_car"], ads.Requests);
        Assert.False(game.Game.isLevelFailed);
        Assert.False(car.isDestroyedByDamage);
        // Repaired means whole: the full bar and no smoke, so the next bump only costs a point.
        Assert.Equal(3, car.health.Value);
        Assert.Equal("3", damage.State);
        Assert.DoesNotContain(damage.States.Values, state => state.ActiveSelf);
        Assert.Null(game.Popup<DamageCarCustomLevelFailPopupView>());

        game.Swipe(0, new Vector2(0, 1));
        game.RunFrames(30);
        Assert.Equal(2, car.health.Value);
        Assert.Equal("2", damage.State);
        Assert.False(car.isDestroyedByDamage);
        Assert.False(game.Game.isLevelFailed);
        Assert.Null(game.Popup<DamageCarCustomLevelFailPopupView>());
    }

    [Fact]
    public void A_health_bar_follows_its_car_and_the_camera_though_still_frames_place_nothing()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        game.RunFrames(10);
        var car = game.Game.GetGroup(GameMatcher.Damagable).GetEntities().Single();
        var carTransform = ((CarView)car.view.Value).Transform;
        var screenUi = game.Game.healthScreenUI.Value;
        var bar = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.HealthBarView, GameMatcher.View)).GetEntities()
            .Single(b => b.linkedCarEntity.Value == car).view.Value is HealthBarView view ? view.SceneObject.RectTransform() : throw new InvalidOperationException("no health bar");
        var camera = game.Game.camera.Value;
        var holder = screenUi.Holder ?? screenUi.SceneObject.RectTransform();
        Vector2 Expected()
        {
            var screen = camera.WorldToScreenPoint(carTransform.Position + screenUi.Offset);
            return holder.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }

        // A still frame leaves the bar where it was placed: a hand-set spot stays.
        Assert.Equal(Expected(), bar.AnchoredPosition);
        bar.AnchoredPosition = new Vector2(-1, -1);
        game.RunFrames(1);
        Assert.Equal(new Vector2(-1, -1), bar.AnchoredPosition);

        // The car moving, then the camera moving, each places the bar over the car again.
        carTransform.Position += new Vector3(0.5f, 0, 0);
        game.RunFrames(1);
        Assert.Equal(Expected(), bar.AnchoredPosition);
        var placed = bar.AnchoredPosition;
        camera.Transform.Position += new Vector3(0, 0.25f, 0);
        game.RunFrames(1);
        Assert.Equal(Expected(), bar.AnchoredPosition);
        Assert.NotEqual(placed, bar.AnchoredPosition);
    }

    [Fact]
    public void The_tutorial_label_fades_in_anew_each_time_the_hud_comes_back()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        game.RunFrames(40);
        var label = (DamageCarsTutorialView)game.Game.damageCarsTutorialUiEntity!.view.Value;
        Assert.Equal(1f, label.CanvasGroup!.Alpha);

        var blocker = new object();
        var blockers = game.Game.gameUiBlockers.Value;
        blockers.Add(blocker);
        game.Game.ReplaceGameUiBlockers(blockers);
        game.RunFrames(2);
        Assert.False(label.SceneObject.ActiveSelf);

        blockers.Remove(blocker);
        game.Game.ReplaceGameUiBlockers(blockers);
        game.RunFrames(1);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(0f, label.CanvasGroup.Alpha);
        game.RunFrames(40);
        Assert.Equal(1f, label.CanvasGroup.Alpha);
    }

    [Fact]
    public void The_tutorial_label_goes_when_another_mode_takes_the_screen_from_the_level()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        Assert.NotNull(game.Game.damageCarsTutorialUiEntity);

        // The traffic puzzle sets its own level type when it opens over the main level.
        game.Game.ReplaceLevelType(global::Vexmoor.Ostrane.TrafficPuzzle.Model.TrafficPuzzleLevelService.LevelType);
        game.RunFrames(2);

        Assert.Null(game.Game.damageCarsTutorialUiEntity);
    }

    [Fact]
    public void A_level_started_again_shows_the_tutorial_label_from_the_pool_where_it_stood_the_first_time()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        game.RunFrames(30);
        var first = (DamageCarsTutorialView)game.Game.damageCarsTutorialUiEntity!.view.Value;
        var (placed, pointing) = (first.Holder!.AnchoredPosition, first.Pointing);

        // The label of a start fades out as the next start asks for its own, so that one is built; the one after
        // that takes the first from the pool.
        DamageCarsTutorialView Restart()
        {
            global::Kestrow.Levels.Service.Model.LevelService.StartLevel(global::Kestrow.Levels.Service.Model.LevelService.CurrentLevel);
            game.RunUntil(() => game.Game.damageCarsTutorialUiEntity is { hasView: true }, 120, "the label of the new start");
            game.RunFrames(30);
            return (DamageCarsTutorialView)game.Game.damageCarsTutorialUiEntity!.view.Value;
        }
        Assert.NotSame(first, Restart());
        var again = Restart();
        Assert.Same(first, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(1f, again.CanvasGroup!.Alpha);
        Assert.Equal((placed, pointing), (again.Holder!.AnchoredPosition, again.Pointing));
    }
}
