using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views;
using Kestrow.Views.Templates;

namespace Kestrow;

/// <summary>What the calendar opens besides itself, and the switches it reads.</summary>
public static class DailyRewardsScreens
{
    public const string TicketCurrency = "gacha-ticket";

    public static bool GumballMachineEnabled(Contexts contexts) => SkinScreenView.GumballEnabled(contexts);

    /// <summary>Opens the skin screen when the build has it.</summary>
    public static GameEntity? OpenSkinScreen(Contexts contexts) =>
        ViewTemplates.IsShipped(SkinScreenView.SkinScreenRef) ? contexts.game.CreateGameScreen(SkinScreenView.SkinScreenRef, true) : null;
}
