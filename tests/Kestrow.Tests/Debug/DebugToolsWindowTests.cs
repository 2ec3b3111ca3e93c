/*
 * Runs one debug-enabled game on a virtual display and takes a picture of the console, the level
 * editor and the level generator in turn. The same running app carries through all three pictures,
 * so each tool is closed before the next opens, and frames are run after each opening before the
 * shot. The game's data goes into a temporary folder that is deleted at the end, even when a step
 * fails.
 */
using Kestrow.Debug;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Debug;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class DebugToolsWindowTests
{
    [WindowFact]
    public void The_debug_console_level_editor_overlay_and_generator_are_drawn_in_a_debug_run()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-debug-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960, DebugTools = true,
            });
            // The splash pattern also holds when there is no splash view at all: only a view that
            // exists and is not yet destroyed keeps the wait going, for at most 1200 frames.
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
                1200, "the first level shown");
            WindowShots.CloseModals(app);
            app.RunFrames(60);
            var tools = DebugTools.Find(app.Host)!;

            tools.ToggleConsole();
            app.RunFrames(20);
            WindowShots.Shot(app, folder, "debug-console");
            tools.ToggleConsole();

            tools.OverlayShown = true;
            tools.ToggleEditor();
            app.RunUntil(() => app.Contexts.game.hasCurrentLevel && app.Contexts.game.isLevelEditorActive, 300, "the editor's level");
            app.RunFrames(60);
            var car = app.Contexts.game.GetGroup(GameMatcher.CarId).GetEntities().First();
            LevelEditorService.Select(app.Contexts, car);
            // The selected car's panel pops in over a fifth of a second.
            app.RunFrames(30);
            WindowShots.Shot(app, folder, "level-editor");
            LevelEditorService.EditorExit(app.Contexts);

            tools.OpenGenerator();
            app.RunFrames(10);
            WindowShots.Shot(app, folder, "level-generator");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
