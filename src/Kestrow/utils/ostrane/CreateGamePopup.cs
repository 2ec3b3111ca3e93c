using Kestrow;
using Kestrow.Views;
using Platform.Scene;

namespace Vexmoor.Utils.Ostrane;

/// <summary>Opens a popup by name from scene content bound to it.</summary>
public sealed class CreateGamePopup : SceneComponent
{
    public string PopupResourceName = string.Empty;
    public bool IsPooled = true;

    public GameEntity Execute() => Contexts.sharedInstance.game.CreateGamePopup(PopupResourceName, IsPooled);
}
