using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views;
using Kestrow.Views.Templates;

namespace Kestrow;

/// <summary>What the calendar opens besides itself, and the switches it reads.</summary>
public static class DailyRewardsScreens
{
    public const string TicketCurrency = "gacha-ticket";

    public static bool GumballMachineEnabled(Contexts contexts) => SkinScreenView.GumballEnabled(contexts);

    /// <summary>Opens the skin screen of the skin catalog when the build has it.</summary>
    public static GameEntity? OpenSkinScreen(Contexts contexts)
    {
        var screen = Assets.GetCatalog<SkinAddressableAssetsCatalog>(contexts).SkinScreenRef;
        return ViewTemplates.IsShipped(screen.Key) ? contexts.game.CreateGameScreen(screen, true) : null;
    }
}
