using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.Views;

/// <summary>The hub's tiles of the passes: the parking permit and the running seasonal pass.</summary>
public static class SeasonalPassHubTiles
{
    /// <summary>
    /// The parking permit while it runs (its countdown, a dot while a reward or level waits; opens its screen) and
    /// in its last chance until premium is owned (the time left; opens the offer).
    /// </summary>
    public static readonly EventHubTile ParkingPermit = new()
    {
        Name = "ParkingPermit",
        TitleKey = Localization.KeyEventScreenParkingPermit,
        Icon = GameIcons.Key,
        Color = Color.FromHex("#F28C28"),
        Banner = true,
        IsVisible = c => ParkingPermitButton.IsShown(c) || ParkingPermitLastChanceButton.IsShown(c),
        IsNotification = c => ParkingPermitButton.IsShown(c) && ParkingPermitButton.MainScreenSeen && ParkingPermitButton.HasAttention(c),
        TimeLeft = c => c.game.hasParkingPermitCooldown ? TimeSpan.FromSeconds(c.game.parkingPermitCooldown.Value)
            : c.game.hasParkingPermitBattlePassLastChanceEndDateTime ? c.game.parkingPermitBattlePassLastChanceEndDateTime.Value - TimeService.Instance.UtcNow : null,
        FormatTime = ParkingPermitUtils.Countdown,
        Open = c =>
        {
            if (ParkingPermitButton.IsShown(c)) ParkingPermitButton.OpenMainScreen(c);
            else ParkingPermitLastChanceButton.OpenOffer(c);
        },
    };

    /// <summary>The first running pass, with its time left and a badge while a reward waits; opens it as its button does.</summary>
    public static readonly EventHubTile BattlePass = new()
    {
        Name = "BattlePass",
        TitleKey = Localization.KeyEventScreenBattlePass,
        Icon = GameIcons.Trophy,
        Color = UiPalette.Accent,
        Banner = true,
        IsVisible = c => ActivePass(c) is not null,
        IsNotification = c => ActivePass(c) is { } pass && c.battlePass.HasAvailableRewards(pass.battlePassId.Value),
        TimeLeft = c => ActivePass(c) is { hasBattlePassCountdown: true } pass ? TimeSpan.FromSeconds(pass.battlePassCountdown.Value) : null,
        FormatTime = left => BattlePassTexts.PassCountdown(left.TotalSeconds),
        Open = c =>
        {
            if (ActivePass(c) is { } pass) BattlePassButton.Open(pass);
        },
    };

    private static BattlePassEntity? ActivePass(Contexts contexts) => contexts.battlePass.GetFirstActiveBattlePass() is { isBattlePassActive: true } pass ? pass : null;

    /// <summary>The parking permit and the battle pass head the hub.</summary>
    [RegisteredIn(typeof(EventHubTiles), Order = 100)]
    public static void RegisterHubTiles(List<EventHubTile> tiles)
    {
        tiles.Add(ParkingPermit); tiles.Add(BattlePass);
    }
}
