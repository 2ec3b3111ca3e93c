using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Views.Menus;
using Platform.Core;
using Platform.World;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>The open arena's shared steps: closing it and giving the game screen back.</summary>
public static partial class DrawModeArena
{
    /// <summary>Closes the open arena, if any: its pairs and object go, the game controls and camera come back.</summary>
    public static void CloseOpenArena(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasDrawMode) return;
        var arena = game.drawMode.Value;
        if (game.hasGameUiBlockers && arena is not null && game.gameUiBlockers.Value.Remove(arena)) game.ReplaceGameUiBlockers(game.gameUiBlockers.Value);
        if (arena?.GetComponent<ParkingLotView>() is { } view) view.Close(destroy: false);
        if (arena?.GetEntityLink()?.entity is GameEntity { isEnabled: true } entity) entity.isDestroyed = true;
        else arena?.Destroy();
        game.RemoveDrawMode();
        ShowMainCamera(game, true);
        game.isExitDrawMode = false;
    }

    /// <summary>The physics gravity while an arena is open.</summary>
    public static readonly Vector3 ArenaGravity = new(0, -20, 0);

    /// <summary>The physics gravity the mode leaves behind when it closes.</summary>
    public static readonly Vector3 ClosedGravity = new(0, 0, 70);

    /// <summary>Sets the running host's 3D physics gravity.</summary>
    public static void SetGravity(Vector3 gravity)
    {
        if (GameHost.Current is { } host) WorldModule.For(host).Physics.Gravity3D = gravity;
    }

    [ProcessStatic(Default = false)] private static partial bool MenuBarHidden { get; set; }

    public static void ShowMainCamera(GameContext game, bool shown)
    {
        if (game.hasCamera && game.camera.Value is { IsDestroyed: false } camera) camera.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// The menu bar goes while arenas are played (its tabs would cover the arena's bottom) and comes back on the level
    /// with no tab selected: the entry closed the menu or hub it sat on, so the tab it had then would name a screen
    /// that is gone (the Home tab with no main menu, the events tab with no hub).
    /// </summary>
    public static void HideMenuBar(GameContext game, bool hide)
    {
        if (!game.hasMenuBarActive) return;
        if (hide)
        {
            if (game.menuBarActive.Tab == (int)MenuBarTab.Hide) return;
            MenuBarHidden = true;
            game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
            return;
        }
        if (MenuBarHidden && game.menuBarActive.Tab == (int)MenuBarTab.Hide) game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
        MenuBarHidden = false;
    }
}
