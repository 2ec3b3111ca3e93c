using Kestrow.Views;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>The debug shortcut: the Y key opens the chests popup. No system list of the game adds it.</summary>
public sealed class OpenChestPopupSystem(Contexts contexts) : Varnix.IExecuteSystem
{
    public void Execute()
    {
        if (Platform.Core.GameHost.Current?.Input.WasPressed(Platform.Input.Key.Y) == true)
            contexts.game.CreateGamePopup(Assets.GetCatalog<ChestsAddressableAssetsCatalog>(contexts).ChestsPopupRef, true);
    }
}
