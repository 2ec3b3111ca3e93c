/*
 * Keeps its scene object's active state in step with the MenuBarActive component, through a
 * listener entity held from OnAdded to OnDestroyed.
 */
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Views.Menus;

/// <summary>An object that is active exactly while the menu bar is shown (<c>MenuBarActive</c> exists).</summary>
public sealed class MenuBarBlockerView : SceneComponent, IAnyMenuBarActiveListener, IAnyMenuBarActiveRemovedListener
{
    private GameEntity? _listener;

    /// <summary>
    /// The tab value is ignored, so MenuBarTab.Hide also activates the object.
    /// </summary>
    public void OnAnyMenuBarActive(GameEntity entity, int tab) => SceneObject.SetActive(true);

    public void OnAnyMenuBarActiveRemoved(GameEntity entity) => SceneObject.SetActive(false);

    protected override void OnAdded()
    {
        var game = Contexts.sharedInstance.game;
        _listener = game.CreateListenerEntity(this);
        _listener.AddAnyMenuBarActiveListener(this);
        _listener.AddAnyMenuBarActiveRemovedListener(this);
        // The listeners report only later changes, so the present state is applied once here.
        SceneObject.SetActive(game.hasMenuBarActive);
    }

    protected override void OnDestroyed()
    {
        // Null if OnAdded never ran.
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
