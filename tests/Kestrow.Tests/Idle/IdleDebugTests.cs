/*
 * Boots the app on in-memory preferences, asks for the idle world and gathers its camera's pose
 * and the screen points of the areas. The lines come out as the message of the closing
 * Assert.Fail, so a run that gets that far ends as a failure.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.Ui;
using Platform.Preferences;
namespace Kestrow.Tests.Idle;
[Collection(SharedServicesCollection.Name)]
public class IdleDebugTests
{
    [Fact]
    public void Debug()
    {
        var preferences = new InMemoryPreferences();
        // Stored before the boot; 17 completed levels put the player at level 18.
        preferences.SetInt("Kestrow.CompletedLevels", 17);
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        // The splash pattern holds for a null view as well as a destroyed one.
        app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Find<MenuBarView>() is not null, 1200, "ready");
        app.RunFrames(30);
        app.Contexts.game.CreateEntity().isIdleOpenWorld = true;
        // The camera component appears some frames after the request, so reading it earlier would
        // fail.
        app.RunUntil(() => app.Contexts.game.hasIdleWorldCamera, 300, "cam");
        app.RunFrames(30);
        var cam = app.Contexts.game.idleWorldCamera.Value;
        var lines = new List<string> { $"pos {cam.Transform.Position} fwd {cam.Transform.Forward} up {cam.Transform.Up} px {cam.PixelSize}" };
        lines.Add($"origin {cam.WorldToScreenPoint(System.Numerics.Vector3.Zero)} areaTop {cam.WorldToScreenPoint(IdleWorldView.ToWorld(new(0, 0, 5)))} ");
        foreach (var e in app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea, GameMatcher.Position3)).GetEntities()) lines.Add($"area {e.idleArea.IslandIndex}-{e.idleArea.AreaIndex} {e.position3.Value} -> {cam.WorldToScreenPoint(e.position3.Value)}");
        lines.Add($"line {app.Contexts.game.idleIslandCameraLine.MinX} {app.Contexts.game.idleIslandCameraLine.MaxX}");
        Assert.Fail(string.Join("\n", lines));
    }
}
