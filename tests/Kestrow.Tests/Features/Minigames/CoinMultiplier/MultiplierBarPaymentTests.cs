/*
 * Runs one payment check over several popups in the booted game. The test creates a popup from its
 * template, finds the MultiplierBarHost in its view, and lets PressTheVideoButton read the
 * button's labels and tap it. The fake ad service stands in for the video, and the wallet must
 * then have grown by the coins that were named.
 */
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>
/// Every popup that pays through the multiplier bar: its video button names a multiplier and coins ("Get x3", 120)
/// at the press, and the video pays exactly those coins, whichever segment the highlight stood on.
/// </summary>
public sealed class MultiplierBarPaymentTests
{
    /// <summary>
    /// A template added here must open one of the view classes in the test's switch, or the test
    /// throws with the name of the class it met.
    /// </summary>
    public static TheoryData<string> Popups => new()
    {
        LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName,
        BossTemplates.CompleteCoinPopup,
        TimeTrialTemplates.CompletePopup,
        GoldenCarMultiplierPopupView.TemplateName,
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_bar_s_video_pays_the_coins_its_button_names_at_the_press(string template)
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        game.Game.ReplaceLevelEndCurrency(40);
        var popupEntity = game.Game.CreateGamePopup(template, false);
        game.RunUntil(() => popupEntity.hasView, 300, template);
        var host = popupEntity.view.Value switch
        {
            LevelCompleteInteractiveCoinMultiplierPopupView level => level.Host,
            BossLevelCompleteCoinPopup boss => boss.Host,
            GoldenCarMultiplierPopupView golden => golden.Host,
            var other => throw new InvalidOperationException($"{template} opened {other.GetType().Name}"),
        };
        var (named, coins, before) = game.PressTheVideoButton(host);
        var wallet = BackendService.Instance.GetWallet()!;
        // Waiting stops at the first change of the balance; the 30 frames after it give a second,
        // unwanted payment time to show in the exact check.
        game.RunUntil(() => wallet.GetBalance("GC") != before, 600, "the video's reward");
        game.RunFrames(30);

        // The label has to agree with the bar as well as with the wallet: a base of 40 and a named
        // x2 must read 80.
        Assert.Equal(host.Bar.BaseAmount * named, coins);
        Assert.Equal(before + coins, wallet.GetBalance("GC"));
    }
}
