using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's shop: its configuration and the way to its screen.</summary>
public static partial class Shop
{
    /// <summary>The configuration shown when the mode has none on its context (a screen opened on its own).</summary>
    [ProcessStatic(Fresh = true)] private static partial ShopConfig DefaultConfig { get; set; }

    public static ShopConfig Config(Contexts contexts) =>
        contexts.trafficPuzzleMeta.hasTrafficPuzzleShopConfig ? contexts.trafficPuzzleMeta.trafficPuzzleShopConfig.Value : DefaultConfig;

    /// <summary>Opens the shop screen while the mode runs; nothing when it is open already.</summary>
    public static void OpenShopScreen(Contexts contexts)
    {
        if (TrafficPuzzleGameService.Instance is not { IsRunning: true }) return;
        if (ModalService.Instance?.HasModal<ShopPage>() == true) return;
        contexts.game.CreateGameScreen(ShopPage.TemplateName, true).AddTrafficPuzzleUi(typeof(ShopPage));
    }
}
