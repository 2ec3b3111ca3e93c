/*
 * Plays the first level with two moving grannies written into a private copy of its assets. The
 * constructor edits the level file before a test starts the game on that copy, and Dispose
 * releases it. The tests follow the power-up from its HUD button through the picker to the
 * granny's removal, press a granny directly on the lot, and drive a car into one. The cancel
 * button's layout is checked on the unedited assets, since it needs no granny.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.EndToEnd;

/// <summary>The first level with two grannies added: one walks the free column, one circles below the short car.</summary>
public sealed class GrannyInTheAppTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so each case edits and
    /// releases its own copy.
    /// </summary>
    private readonly AssetsCopy _assets = new();

    public GrannyInTheAppTests()
    {
        var key = LevelImportTags.GetLevelName(0);
        // The paths are one flat list that the counts cut up: with [4, 4] the first granny gets
        // (0,1) to (0,4) and the second the square (3,0), (4,0), (4,1), (3,1). Replace matches the
        // exact text, line break and spaces included; if the level file is formatted differently
        // it changes nothing, and the tests find no grannies.
        var text = File.ReadAllText(_assets.PathOf(key)).Replace(
            "\"MovingObstaclePaths\": [],\n  \"MovingObstaclePathsCounts\": [],",
            "\"MovingObstaclePaths\": [{\"x\": 0, \"y\": 1}, {\"x\": 0, \"y\": 2}, {\"x\": 0, \"y\": 3}, {\"x\": 0, \"y\": 4}, "
            + "{\"x\": 3, \"y\": 0}, {\"x\": 4, \"y\": 0}, {\"x\": 4, \"y\": 1}, {\"x\": 3, \"y\": 1}],\n  \"MovingObstaclePathsCounts\": [4, 4],");
        _assets.Write(key, text);
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Sorted by obstacle number so that an index means the same granny on each call. Entities
    /// already marked destroyed are left out, as they may still exist for a while.
    /// </summary>
    private static GameEntity[] Grannies(GameHarness game) =>
        game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle).NoneOf(GameMatcher.Destroyed)).GetEntities().OrderBy(e => e.obstacle.Value).ToArray();

    [Fact]
    public void Grannies_walk_on_the_lot_and_the_power_up_sends_one_away_for_one_unit()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        var grannies = Grannies(game);
        Assert.Equal(2, grannies.Length);
        Assert.All(grannies, g => Assert.IsType<MovingObstacleView>(g.view.Value));
        // Single also requires that she has exactly one hit box entry; 70 frames later, a little
        // over a second, it must have changed.
        var start = grannies[0].hitBox.Value.Single();
        game.RunFrames(70);
        Assert.NotEqual(start, grannies[0].hitBox.Value.Single());

        var powerup = game.App.Get<RemoveGrannyPowerupButton>();
        Assert.True(powerup.Content!.ActiveInHierarchy);
        Assert.Equal("3", powerup.AmountText!.Text);
        game.Tap(powerup.Button!);
        RemoveGrannyPowerupUiView? picker = null;
        game.RunUntil(() => (picker = game.App.Find<RemoveGrannyPowerupUiView>()) is not null, 60, "the picker");
        Assert.Equal(2, picker!.Buttons.Count);
        // Each button floats above its granny on screen.
        var camera = game.Game.camera.Value;
        var above = camera.WorldToScreenPoint(picker.Buttons[0].TargetTransform!.Position);
        var button = picker.Buttons[0].SceneObject.RectTransform().ScreenRect.Center;
        Assert.InRange(Vector2.Distance(button, new Vector2(above.X, above.Y)), 0, 400);

        // Kept in a variable because the picker closes after the choice, while the entity is still
        // checked below.
        var picked = picker.Buttons[0].Target!;
        game.Tap(picker.Buttons[0].Button!);
        // The choice takes hold before she is gone: she is marked, loses her hit box and costs one
        // unit, 3 to 2. Her removal is checked only after 300 more frames.
        Assert.True(picked.isRemoveGrannyTarget);
        Assert.False(picked.hasHitBox);
        Assert.Equal("2", powerup.AmountText.Text);
        game.RunFrames(300);
        // Her entity may have been released or only be marked destroyed; either counts as gone.
        // isEnabled is tested first, so a released entity is not asked for its mark.
        Assert.False(picked.isEnabled && !picked.isDestroyed);
        Assert.Single(Grannies(game));
        Assert.Null(game.App.Find<RemoveGrannyPowerupUiView>());
    }

    /// <summary>
    /// The height is added to z, and up from the lot is negative z, so the cases climb from 0 to
    /// -1.3.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.7f)]
    [InlineData(-1.3f)]
    public void A_press_on_the_walking_granny_herself_picks_her(float height) => PressGranny(height, underCancel: false);

    [Fact]
    public void A_granny_walking_behind_the_cancel_button_is_picked_when_pressed() => PressGranny(0, underCancel: true);

    /// <summary>
    /// Opens the picker, works out where the granny is on screen and presses that point through the
    /// backend, not through a button object, so the game itself decides what the press hits.
    /// </summary>
    private void PressGranny(float height, bool underCancel)
    {
        // The press on her fell through to the cancel panel: the picker closed, she stayed and no unit was spent.
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        var powerup = game.App.Get<RemoveGrannyPowerupButton>();
        game.Tap(powerup.Button!);
        RemoveGrannyPowerupUiView? picker = null;
        game.RunUntil(() => (picker = game.App.Find<RemoveGrannyPowerupUiView>()) is not null, 60, "the picker");
        // She keeps walking while the picker opens, so her position is read only after these
        // frames, and no frame runs between that and the press.
        game.RunFrames(20);

        var granny = picker!.Buttons[0];
        // Her feet, her dress or her head: wherever the player presses her.
        var at = game.Game.camera.Value.WorldToScreenPoint(granny.TargetTransform!.Position + new Vector3(0, 0, height));
        if (underCancel)
        {
            // Cancel sits low on the screen, where a granny on the lot's lowest rows walks past it.
            var cancel = picker.CancelButton!.SceneObject.RectTransform();
            // Both points are converted to the picker's local space, because an anchored position
            // is not in screen pixels. With the centre at (0, -600) and the press at (-150, -200),
            // the button moves by (-150, 400). ScreenRect is read only after the layout update.
            cancel.AnchoredPosition += picker.SceneObject.RectTransform().ScreenToLocal(new Vector2(at.X, at.Y)) - picker.SceneObject.RectTransform().ScreenToLocal(cancel.ScreenRect.Center);
            UiModule.For(game.Host).UpdateLayout();
            Assert.True(cancel.ScreenRect.Contains(new Vector2(at.X, at.Y)));
        }
        // The tap counts y from the opposite edge to the camera's screen point, so y is mirrored:
        // at a height of 1000, 300 becomes 700.
        game.Backend.Tap(new Vector2(at.X, GameHarness.Height - at.Y));
        game.RunFrames(3);

        // Cancel would close the picker too, so its closing proves little; the mark and the spent
        // unit tell the two outcomes apart.
        Assert.True(granny.Target!.isRemoveGrannyTarget);
        Assert.Equal("2", powerup.AmountText!.Text);
        game.RunFrames(60);
        Assert.Null(game.App.Find<RemoveGrannyPowerupUiView>());
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_pickers_cancel_lies_clear_of_the_hint_button(int width, int height)
    {
        // A restarted level past the tutorials shows its hint and skip buttons; the picker opens over them as the HUD's button opens it.
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6), size: (width, height));
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        game.App.Get<UiButtonBase>("RestartButton").InvokeButtonClick();
        // Find may return a button that is not shown, so the wait also asks for it to be active.
        game.RunUntil(() => game.LevelInPlay() && game.App.Find<UiBottomUiButton>("HintButton") is { SceneObject.ActiveInHierarchy: true }, 600, "the hint button");
        RemoveGrannyService.CreateRemoveGrannyUi(game.Contexts);
        RemoveGrannyPowerupUiView? picker = null;
        game.RunUntil(() => (picker = game.App.Find<RemoveGrannyPowerupUiView>()) is not null, 60, "the picker");
        game.RunFrames(20);
        UiModule.For(game.Host).UpdateLayout();
        var cancel = picker!.CancelButton!.SceneObject.RectTransform().ScreenRect;
        var hint = game.App.Get<UiBottomUiButton>("HintButton").SceneObject.RectTransform().ScreenRect;
        Assert.False(cancel.Overlaps(hint), $"cancel {cancel} lies on the hint button {hint}");
    }

    [Fact]
    public void A_car_driven_into_a_granny_fails_the_level_for_the_granny()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        game.RunUntil(game.LevelInPlay, 600, "the level in play");

        // Sends car 1 towards lower y, into the square where the second granny circles.
        game.Swipe(1, new Vector2(0, -1));
        game.RunUntil(() => game.Game.isLevelFailed, 60, "the level failed");

        Assert.Equal("granny", LevelFailReason.Of(game.Game));
        game.RunUntil(() => game.Popup<CustomLevelFailPopupView>() is not null, 600, "the fail popup");
        // Single also requires that the failure is reported once and not again when the popup
        // opens.
        Assert.Equal("fail", Assert.Single(game.Events("level_end")).Get("result"));
    }
}
