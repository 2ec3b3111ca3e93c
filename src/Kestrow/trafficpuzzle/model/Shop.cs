using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Modal;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's shop: its configuration and the way to its screen.</summary>
public static partial class Shop
{
    /// <summary>The mode configuration's shop, which the shop screen and the offer views show; the shipped one when no mode configuration is up (a screen opened on its own).</summary>
    public static ShopConfig Config(Contexts contexts) => contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.Shop : ShopConfig.Load();

    /// <summary>Opens the shop screen while the mode runs; nothing when it is open already.</summary>
    public static void OpenShopScreen(Contexts contexts)
    {
        if (TrafficPuzzleGameService.Instance is not { IsRunning: true }) return;
        if (ModalService.Instance?.HasModal<ShopPage>() == true) return;
        contexts.game.CreateGameScreen(ShopPage.TemplateName, true).AddTrafficPuzzleUi(typeof(ShopPage));
    }
}
