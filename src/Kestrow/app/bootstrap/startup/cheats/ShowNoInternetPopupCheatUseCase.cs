/*
 * Looks up the popup's asset reference in the no-internet catalog through the shared contexts and
 * has the game context create a screen from it; a null reference throws before a screen is
 * requested.
 */
using Kestrow;
using Kestrow.Services.Networking;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;

namespace Vexmoor.Utils.Cheats;

public sealed class ShowNoInternetPopupCheatUseCase
{
    /// <summary>A new no-internet screen over the game canvas, each call.</summary>
    public GameEntity Execute()
    {
        var contexts = Contexts.sharedInstance;
        var reference = Assets.GetCatalog<NoInternetAddressableAssetsCatalog>(contexts).NoInternetPopupRef
            ?? throw new InvalidOperationException("The no-internet catalog has no NoInternetPopupRef");
        return contexts.game.CreateGameScreen(reference, false);
    }
}
