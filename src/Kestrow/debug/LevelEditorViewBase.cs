using Kestrow.Levels.Service.Model;
using Kestrow.Views.Core;

namespace Kestrow.Debug;

/// <summary>
/// A screen of the level editor on the game canvas: while it is linked it hides the game's own interface (it sits in
/// both game-UI blocker sets), and it goes as soon as the editor is off, at once when it is linked while it is off.
/// </summary>
public class LevelEditorViewBase : EngineView, IAnyLevelEditorActiveListener, IAnyLevelEditorActiveRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelEditorActiveListener(this);
        entity.AddAnyLevelEditorActiveRemovedListener(this);
        var game = contexts.game;
        if (game.isLevelEditorActive) OnAnyLevelEditorActive(game.levelEditorActiveEntity);
        else OnAnyLevelEditorActiveRemoved(entity);
        SetBlocking(game, true);
    }

    public virtual void OnAnyLevelEditorActive(GameEntity entity)
    {
    }

    public virtual void OnAnyLevelEditorActiveRemoved(GameEntity entity)
    {
        if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        SetBlocking((_contexts ?? Contexts.sharedInstance).game, false);
    }

    /// <summary>Leaves the editor and restarts the current level.</summary>
    public virtual void Exit()
    {
        (_contexts ?? Contexts.sharedInstance).game.isLevelEditorActive = false;
        LevelService.StartCurrentLevel();
    }

    private void SetBlocking(GameContext game, bool blocking)
    {
        var defaults = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var all = game.hasGameUiBlockers ? game.gameUiBlockers.Value : new HashSet<object>();
        if (blocking)
        {
            defaults.Add(this);
            all.Add(this);
        }
        else
        {
            defaults.Remove(this);
            all.Remove(this);
        }
        game.ReplaceDefaultGameUiBlockers(defaults);
        game.ReplaceGameUiBlockers(all);
    }
}
