using System.Globalization;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>A player's press on a multiplier bar's video button, and what the button named at that moment.</summary>
internal static class MultiplierBarPress
{
    /// <summary>
    /// Waits until the bar's video button can be pressed, lets the highlight move on a little after it entered its
    /// segment, then presses: returns the multiplier and the coins the button named at the press, and the coin balance before.
    /// </summary>
    public static (int Multiplier, int Coins, int Before) PressTheVideoButton(this GameHarness game, MultiplierBarHost host)
    {
        var bar = host.Bar;
        game.RunUntil(() => bar.rvButton!.RespondsToInteraction && host.Entity!.interactiveCoinMultiplierState.Index >= 0, 600, "the video button usable");
        game.RunFrames(7);
        var before = BackendService.Instance.GetWallet()!.GetBalance("GC");
        var named = int.Parse(bar.rvButtonMultiplierLabel!.Text.Split('x')[^1], CultureInfo.InvariantCulture);
        var coins = int.Parse(bar.rvButtonCoinLabel!.Text, CultureInfo.InvariantCulture);
        game.Tap(bar.rvButton!);
        return (named, coins, before);
    }
}
