using System.Numerics;
using Kestrow.Debug;
using Kestrow.Tests.Harness;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Debug;

/// <summary>The level editor's screen in a running game: its blocking, its buttons, the selected car's panel and health slider.</summary>
public class LevelEditorViewTests
{
    private static AppHarness Start()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-editor-view-").FullName;
        var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, DataDirectory = data, DebugTools = true });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.Contexts.game.hasCurrentLevel && app.Contexts.game.hasCurrentLevelData, 1200, "the first level");
        return app;
    }

    [Fact]
    public void The_screen_blocks_the_game_ui_while_the_editor_is_on_and_its_buttons_switch_and_save()
    {
        using var app = Start();
        var game = app.Contexts.game;

        // The open button hides itself when it is put in a scene; shown by a layout, it opens the editor on the current level.
        var open = UiKit.Button(UiKit.Root("Editor button").Transform, "Open", Vector2.Zero, new Vector2(100, 50), Vector2.Zero, UiButtonStyle.Button, null);
        var openView = open.SceneObject.AddComponent<LevelEditorButtonView>();
        openView.Button = open;
        Assert.False(open.SceneObject.ActiveSelf);
        open.SceneObject.SetActive(true);
        var current = game.currentLevel.Value;
        open.InvokeButtonClick();
        app.RunUntil(() => !game.hasStartLevel && game.hasCurrentLevelData, 300, "the restarted level");
        Assert.True(game.isLevelEditorActive);
        Assert.Equal(current, game.currentLevel.Value);

        var screen = Assert.Single(DebugToolsTests.EditorScreens(app));
        Assert.Contains(screen, game.gameUiBlockers.Value);
        Assert.Contains(screen, game.defaultGameUiBlockers.Value);
        Assert.Equal(game.currentLevelData.Value.name, screen.LevelNameLabel.Text);

        // Save writes the lot and says where; the exit button leaves, and the screen goes back to its pool unblocking the game.
        var folder = LevelEditorService.LevelFolder;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        screen.SceneObject.GetComponentInChildren<LevelEditorSaveButtonView>()!.Button!.InvokeButtonClick();
        Assert.Single(Directory.GetFiles(folder, "*.json"));
        screen.SceneObject.GetComponentInChildren<ExitEditorButtonView>()!.Button!.InvokeButtonClick();
        app.RunFrames(2);
        Assert.False(game.isLevelEditorActive);
        Assert.Empty(DebugToolsTests.EditorScreens(app));
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.DoesNotContain(screen, game.gameUiBlockers.Value);
        Assert.DoesNotContain(screen, game.defaultGameUiBlockers.Value);

        // Opened again, the pooled screen comes back; its Exit leaves the editor and restarts the current level.
        LevelEditorService.EditorStart(app.Contexts, false);
        app.RunFrames(2);
        Assert.Same(screen, Assert.Single(DebugToolsTests.EditorScreens(app)));
        screen.Exit();
        Assert.True(game.hasStartLevel);
        app.RunFrames(2);
        Assert.False(game.isLevelEditorActive);
        Assert.Empty(DebugToolsTests.EditorScreens(app));
    }

    [Fact]
    public void The_panel_follows_the_selection_and_its_slider_sets_the_cars_health()
    {
        using var app = Start();
        var game = app.Contexts.game;
        LevelEditorService.EditorStart(app.Contexts, false);
        app.RunFrames(2);
        var screen = Assert.Single(DebugToolsTests.EditorScreens(app));
        var panel = screen.ChildViews.OfType<LevelEditorObjectPropertiesView>().Single();
        var health = screen.ChildViews.OfType<LevelEditorDamageValueSliderView>().Single();
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal("???", health.ValueText.Text);
        Assert.Equal(app.Contexts.config.damageCar.MaxCarHealth, health.Slider.MaxValue);

        var car = game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).GetEntities().First();
        LevelEditorService.Select(app.Contexts, car);
        app.RunFrames(1);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal($"ID: {car.carId.Value}", panel.SelectionNameText.Text);
        Assert.InRange(panel.Rect.Transform.LocalScale.X, 0.5f, 0.99f);
        Assert.InRange(panel.CanvasGroup.Alpha, 0f, 0.99f);
        app.RunFrames(30);
        Assert.Equal((1f, 1f), (panel.Rect.Transform.LocalScale.X, panel.CanvasGroup.Alpha));

        // The slider stores its value rounded half to even; a stored 0 reads as invincible, and only above 0 is the car damageable.
        foreach (var (value, stored, text, damageable) in new[] { (2.5f, 2, "2", true), (1.5f, 2, "2", true), (0f, 0, "Invincible", false), (0.5f, 0, "Invincible", true) })
        {
            health.Slider.Value = value;
            Assert.Equal((stored, damageable, text, stored > 0), (car.health.Value, car.isDamagable, health.ValueText.Text, health.HPText.ActiveSelf));
            Assert.Equal(stored, health.Slider.Value);
        }

        // A selected car without a view still shows the panel, with the texts it had.
        var ghost = game.CreateEntity();
        ghost.AddCarId(999);
        LevelEditorService.Select(app.Contexts, ghost);
        app.RunFrames(1);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal($"ID: {car.carId.Value}", panel.SelectionNameText.Text);
        // A pick that outlived its car (a restarted level) is neither edited nor removed again.
        ghost.Destroy();
        health.Slider.Value = 1;
        LevelEditorService.RemoveSelectedCar(app.Contexts);
        app.RunFrames(1);
        Assert.False(game.hasLevelEditorSelectedCar);
        Assert.False(panel.SceneObject.ActiveSelf);

        // Placement on a 1080 x 1920 canvas of the 600 x 340 panel: under a car in the upper half, over one in the lower half, kept inside.
        var canvas = new Vector2(1080, 1920);
        foreach (var (point, pivotY, position, top) in new[]
                 {
                     (new Vector2(100, 300), 1f, new Vector2(100, 150), true),
                     (new Vector2(-100, -300), 0f, new Vector2(-100, -150), false),
                     (new Vector2(500, 0), 1f, new Vector2(240, -150), true),
                     (new Vector2(-900, -1000), 0f, new Vector2(-240, -790), false),
                 })
        {
            panel.Place(point, canvas);
            Assert.Equal((pivotY, position, top, !top), (panel.Rect.Pivot.Y, panel.Rect.AnchoredPosition, panel.TopArrow.ActiveSelf, panel.BottomArrow.ActiveSelf));
        }
        LevelEditorService.EditorExit(app.Contexts);
    }
}
