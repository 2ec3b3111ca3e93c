using Kestrow;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Menus;

namespace Vexmoor.Utils.Extensions;

public static class OstraneExtensions
{
    /// <summary>Opens the settings screen on the game canvas, not pooled.</summary>
    public static void OpenSettings()
    {
        var contexts = Contexts.sharedInstance;
        contexts.game.CreateGameScreen(Assets.GetCatalog<SettingsAddressableAssetsCatalog>(contexts).SettingsScreenRef, false);
    }
}
