using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// The level editor's screen: the level's name, Save and Exit. A click on the lot outside the editor's panels picks the
/// car under it (or clears the pick) and Delete removes the picked car; the picked car is outlined on the lot.
/// </summary>
public sealed class LevelEditorView : LevelEditorViewBase, IAnyStartLevelListener, IFrameUpdatable
{
    public Label LevelNameLabel = null!;

    /// <summary>The screen's panels: a click on them is not a pick on the lot.</summary>
    public RectTransform[] Panels = [];

    /// <summary>The picked car's outline, on the lot under the game's popups; it goes with the screen.</summary>
    public SelectedCarOutline? Outline { get; private set; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyStartLevelListener(this);
        if (entity.isDestroyed) return;
        if (GameHost.Current is { } host && Outline is not { IsDestroyed: false })
        {
            Outline = DebugUi.OnLot<SelectedCarOutline>("Selection outline", host.Scenes.DontDestroyOnLoadScene);
            Outline.Contexts = contexts;
        }
    }

    public void OnAnyStartLevel(GameEntity entity, int value)
    {
        var game = (_contexts ?? Contexts.sharedInstance).game;
        LevelNameLabel.Text = game.hasCurrentLevelData ? game.currentLevelData.Value.name ?? "" : "";
    }

    public void RemoveSelectedCar() => LevelEditorService.RemoveSelectedCar(_contexts ?? Contexts.sharedInstance);

    public override void Cleanup(bool isPooled)
    {
        DebugUi.DestroyCanvasOf(Outline);
        Outline = null;
        base.Cleanup(isPooled);
    }

    protected override void OnDestroyed() => DebugUi.DestroyCanvasOf(Outline);

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || _linkedEntity is null || LevelEditorService.Host is not { } host) return;
        var input = host.Input;
        if (input.WasPressed(Key.Delete) || input.WasPressed(Key.Backspace)) LevelEditorService.RemoveSelectedCar(contexts);
        if (!input.PointerReleased || !contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return;
        var pointer = input.PointerPosition;
        if (Panels.Any(p => p.SceneObject.ActiveInHierarchy && p.ContainsScreenPoint(pointer))) return;
        LevelEditorService.Select(contexts, LevelEditorService.CarAt(contexts, new Vector2(pointer.X, camera.PixelSize.Y - pointer.Y)));
    }
}
