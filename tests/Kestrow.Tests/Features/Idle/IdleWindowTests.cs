/*
 * Plays the idle island in a real window on a virtual display, taking pictures and checking where
 * the interface lands on screen. One test walks through the world at several window sizes: it
 * opens the tab, visits the areas' build panels, buys twice and drags to the rail's end. The other
 * opens the reminder of the older interface and compares its highlighted button with the real one
 * beneath. Layout checks compare screen rectangles, whose Y grows upwards, after the animations
 * have been given frames to finish.
 */
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Features.Idle;

/// <summary>
/// The island drawn in a window: opened from the menu bar's island tab, with a building bought from its build
/// panel; each picture shows a scene and the panel's buttons lie inside the window. Set KESTROW_TEST_SHOTS to a
/// folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public class IdleWindowTests
{
    /// <summary>
    /// One small and one larger portrait window and a landscape one, so the layout is tried at both
    /// kinds of aspect ratio.
    /// </summary>
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_island_tab_opens_the_world_and_its_build_panel(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-idle-window-");
        try
        {
            // Progress is put into the preferences before the app is created, so the game starts
            // with these levels already completed.
            var preferences = new InMemoryPreferences();
            preferences.SetInt("Kestrow.CompletedLevels", 17);
            preferences.SetInt("Kestrow.HighestLevel", 17);
            using (VirtualDisplay.Open())
            using (var app = AppHarness.Create(new AppHarnessOptions { InWindow = true, ScreenWidth = width, ScreenHeight = height, Preferences = preferences }))
            {
                // The pattern accepts a splash view that is null as well as one already destroyed;
                // either way it no longer covers the game.
                app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Find<MenuBarView>() is not null,
                    1200, "the game started");
                // Currency for the two purchases below, given once the game is ready and the
                // wallet exists.
                BackendService.Instance.GetWallet()!.AddCurrency("GC", 2000);
                app.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
                app.RunUntil(() => app.Contexts.game.isIdleWorld && app.Find<IdleIslandView>() is not null, 300, "the idle world");
                app.RunFrames(90);
                WindowPictures.Shot(app, folder, "idle-world", width, height);

                // Every area's sheet holds all its rows, however many structures the area has.
                for (var index = 0; app.Contexts.game.GetEntityWithIdleArea(0, index) is { } each; index++)
                {
                    IdleUiView.Select(app.Contexts, each);
                    // The sheet slides up for half a second.
                    app.RunFrames(40);
                    AssertRowsOnSheet(app, app.Get<IdleBuildUiView>(), $"area {index}");
                }
                var area = app.Contexts.game.GetEntityWithIdleArea(0, 0)!;
                // The loop above left the last area selected; the purchases need the panel of area
                // 0.
                IdleUiView.Select(app.Contexts, area);
                app.RunFrames(90);
                var panel = app.Get<IdleBuildUiView>();
                WindowPictures.AssertInside<UiButtonBase>(app, panel._rectTransform!.SceneObject, width, height);
                WindowPictures.Shot(app, folder, "idle-build-panel", width, height);

                ((IdleStructureUiView)panel.ShownRows[0])._buyButton!.InvokeButtonClick();
                // The wait lets the purchase and its animations run before the next press. The row
                // is then looked up again from the shown rows, not kept from before.
                app.RunFrames(90);
                ((IdleStructureUiView)panel.ShownRows[0])._buyButton!.InvokeButtonClick();
                app.RunFrames(90);
                // Two presses, two levels: a press that was ignored or counted twice would give
                // another number.
                Assert.Equal(2, app.Contexts.game.GetEntityWithIdleBuilding(0, 0, 0)!.idleStructureLevel.Value);
                WindowPictures.Shot(app, folder, "idle-built", width, height);
                // Ends the selection so that the next picture shows the world with the new
                // building and without the panel.
                IdleWorldView.RemoveSelectedArea();
                app.RunFrames(90);
                WindowPictures.Shot(app, folder, "idle-world-built", width, height);
                AssertHintsClearOfBubbles(app);
                // Dragged along to the end of the rail: the second island, and the sign of the locked third one.
                var world = app.Get<IdleWorldView>();
                // The drag starts at 80% of the width and makes 30 steps of 60 pixels to the left,
                // 1800 in all. That runs past the window's edge at the narrow sizes, which does no
                // harm because the points go straight to the view and not through real input.
                var point = new System.Numerics.Vector2(width * 0.8f, height * 0.4f);
                world.BeginDrag(point);
                for (var i = 0; i < 30; i++)
                {
                    point.X -= 60;
                    world.Drag(point, new System.Numerics.Vector2(-60, 0), 1 / 60f);
                    app.RunFrames(1);
                }
                world.EndDrag();
                // Two seconds of frames for the camera to stop gliding and settle on the rail
                // before the picture.
                app.RunFrames(120);
                WindowPictures.Shot(app, folder, "idle-world-end", width, height);
            }
        }
        finally
        {
            // Runs after the app and the display are disposed, and also when a check fails.
            folder.Delete(recursive: true);
        }
    }
    /// <summary>A shown "Tap to build" hint lies clear of every shown area bubble (the bubble is drawn over it).</summary>
    private static void AssertHintsClearOfBubbles(AppHarness app)
    {
        // Brings the layout up to date first; the rectangles read below would otherwise be those
        // of an earlier pass.
        UiModule.For(app.Host).UpdateLayout();
        var view = app.Get<IdleUiView>();
        var hints = view.BuildHints.Values.Where(h => h.Visible).ToList();
        // Without a visible hint the loop below would check nothing and the test would pass
        // without proof.
        Assert.NotEmpty(hints);
        foreach (var hint in hints)
        {
            var pill = hint.Pill!.ScreenRect;
            foreach (var bubble in view.AreaWorldUis.Values.Where(b => b.IsVisible))
            {
                // The rectangle measured is that of the bubble's parent, not of the bubble's own
                // object.
                var rect = bubble.Transform.Parent!.SceneObject.RectTransform().ScreenRect;
                Assert.False(rect.Overlaps(pill), $"the hint {pill} lies under the bubble {bubble.SceneObject.Name} at {rect}");
            }
        }
    }

    private static void AssertRowsOnSheet(AppHarness app, IdleBuildUiView view, string what)
    {
        UiModule.For(app.Host).UpdateLayout();
        var sheet = view._rectTransform!.SceneObject.Transform.Find("Background")!.SceneObject.RectTransform().ScreenRect;
        var bar = app.Get<MenuBarView>().Bar!.RectTransform().ScreenRect;
        // The sheet's lower edge must lie at or above the bar's upper edge. Half a pixel is
        // allowed for rounding, here and for the rows.
        Assert.True(sheet.Y >= bar.YMax - 0.5f, $"{what}: the sheet {sheet} runs under the menu bar {bar}");
        Assert.NotEmpty(view.ShownRows);
        foreach (var row in view.ShownRows)
        {
            var rect = row.SceneObject.RectTransform().ScreenRect;
            // Only the vertical extent is compared: a row may not stick out below or above the
            // sheet.
            Assert.True(rect.Y >= sheet.Y - 0.5f && rect.YMax <= sheet.YMax + 0.5f, $"{what}: {row.SceneObject.Name} at {rect} leaves the sheet {sheet}");
        }
    }

    [WindowFact]
    public void The_reminder_dims_the_game_screen_around_the_islands_button()
    {
        const int width = 540, height = 960;
        var folder = Directory.CreateTempSubdirectory("kestrow-idle-reminder-");
        // Declared outside the try, so the copied assets are disposed only after the app that
        // reads them.
        using var assets = new AssetsCopy();
        var config = File.ReadAllText(assets.PathOf("Kestrow Config"));
        // Replace leaves the text unchanged when a key is not written exactly like this. The
        // reminder would then not come at level 12 and the wait below would run out.
        assets.Write("Kestrow Config", config.Replace("\"_newUiEnabled\": true", "\"_newUiEnabled\": false").Replace("\"_idleReminderLevel\": 25", "\"_idleReminderLevel\": 12"));
        try
        {
            var preferences = new InMemoryPreferences();
            // 11 completed levels make level 12 the one in play, the level the reminder is now set
            // to, so it opens without a level being started by hand.
            preferences.SetInt("Kestrow.CompletedLevels", 11);
            preferences.SetInt("Kestrow.HighestLevel", 11);
            using (VirtualDisplay.Open())
            using (var app = AppHarness.Create(new AppHarnessOptions { InWindow = true, ScreenWidth = width, ScreenHeight = height, Preferences = preferences, AssetsRoot = assets.Root }))
            {
                app.RunUntil(() => app.Find<IdleReminderPopup>() is not null, 1500, "the reminder");
                // The first picture shows the dimmed screen after one second, the second follows
                // 90 frames later. Both fall within the reminder's own running time, so the popup
                // can still be fetched in between.
                app.RunFrames(60);
                WindowPictures.Shot(app, folder, "idle-reminder-dimmed", width, height);
                app.RunFrames(90);
                var popup = app.Get<IdleReminderPopup>();
                var hole = popup.Button!.SceneObject.RectTransform().ScreenRect;
                var target = app.Get<IdleWorldOpenButton>().Button!.SceneObject.RectTransform().ScreenRect;
                // The centres must agree when rounded to one decimal. The popup's button is a copy
                // laid over the real one, and an offset would light the wrong spot.
                Assert.Equal(target.Center.X, hole.Center.X, 1);
                Assert.Equal(target.Center.Y, hole.Center.Y, 1);
                WindowPictures.Shot(app, folder, "idle-reminder", width, height);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
