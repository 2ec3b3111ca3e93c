/*
 * Plays the multiplier popup inside a booted app, with the real wallet and level flow. Each test
 * waits for the level data, sets the level's coins, opens the popup by its template name and then
 * steps the app until a condition holds. One follows the payment from the cancel button to the
 * next level, the other the subtitle's entrance.
 */
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Platform.UI;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>The booted game headless: the multiplier popup of a completed level, its bar, and the coins it pays.</summary>
public sealed class MultiplierPopupInAppTests
{
    [Fact]
    public void Declining_on_the_popup_pays_the_level_coins_that_fly_to_its_counter_and_then_the_next_level_starts()
    {
        using var app = AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => game.hasCompletedLevels && game.hasLevelType);
        var completed = game.completedLevels.Value;
        var coins = app.Contexts.config.hasCurrencyConfig ? BackendService.Instance.GetWallet()!.GetBalance("GC") : -1;
        // The coins must be set before the popup is created, as they are the amount that declining
        // pays.
        game.ReplaceLevelEndCurrency(40);

        var popupEntity = game.CreateGamePopup(LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName, false);
        app.RunUntil(() => popupEntity.hasView);
        var popup = (LevelCompleteInteractiveCoinMultiplierPopupView)popupEntity.view.Value;
        var bar = popup.interactiveCoinMultiplierView!;
        var barEntity = popup.Host.Entity!;
        // Gathers the distinct segment indices seen while frames run; a bar that stood still would
        // never bring the set up to the number of pieces.
        var segments = new HashSet<int>();
        app.RunUntil(() =>
        {
            segments.Add(barEntity.interactiveCoinMultiplierState.Index);
            return segments.Count == bar.Pieces.Count;
        });

        app.RunUntil(() => bar.cancelButton!.RespondsToInteraction);
        bar.cancelButton!.InvokeButtonClick();
        var flying = Views<FlyingCurrencyView>(app).Single();
        app.RunUntil(() => flying.RunningFlights > 0, 10);

        // Checked while coins are still in flight: the wallet is credited without waiting for them
        // to land. The same sum after the level change shows that it is paid only once.
        Assert.Equal(coins + 40, BackendService.Instance.GetWallet()!.GetBalance("GC"));
        Assert.True(popup.CoinRewardGiven);
        app.RunUntil(() => game.completedLevels.Value == completed + 1 && !popupEntity.isEnabled, 2000);
        Assert.Equal(coins + 40, BackendService.Instance.GetWallet()!.GetBalance("GC"));
    }

    [Fact]
    public void The_subtitle_finishes_its_entrance_after_the_bar_stage_begins()
    {
        using var app = AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => game.hasCompletedLevels && game.hasLevelType);
        game.ReplaceLevelEndCurrency(40);

        var popupEntity = game.CreateGamePopup(LevelCompleteInteractiveCoinMultiplierPopupView.TemplateName, false);
        app.RunUntil(() => popupEntity.hasView);
        var popup = (LevelCompleteInteractiveCoinMultiplierPopupView)popupEntity.view.Value;
        var subtitle = popup.Subtitle!;
        // The transparent moment marks the starting pose, so the position read next is the lowered
        // one. Read later, it could already be part of the way up.
        app.RunUntil(() => subtitle.Label!.Color.A < 0.01f);
        var lowered = subtitle.SceneObject.RectTransform().AnchoredPosition;
        app.RunUntil(() => popup.interactiveCoinMultiplierView!.cancelButton!.RespondsToInteraction);

        Assert.Equal(1f, subtitle.Label!.Color.A, 3);
        // The entrance ends exactly one Drop above the starting position, with full opacity.
        Assert.Equal(lowered + new System.Numerics.Vector2(0, StagedEntrance.Drop), subtitle.SceneObject.RectTransform().AnchoredPosition);
    }

    /// <summary>
    /// The hasView filter comes first because the view component may only be read on entities that
    /// have one.
    /// </summary>
    private static IEnumerable<T> Views<T>(AppHarness app) =>
        app.Contexts.game.GetEntities().Where(e => e.hasView).Select(e => e.view.Value).OfType<T>();
}
