using System.Globalization;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Secondary;
using Platform.Preferences;
using Platform.UI;
using Vexmoor.Ostrane.DailyBonus;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Tests.Features.Daily;

/// <summary>
/// The daily bonus switched on in the running game: the track opens at the unlock level, drives the due day into the
/// card popup, and the cards are picked, granted, reported and stored.
/// </summary>
public sealed class DailyBonusInTheAppTests
{
    private static GameHarness Start(InMemoryPreferences preferences, DebugAdMode? ads = null)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-daily-bonus-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"DailyBonus_Enabled": true}""");
        return GameHarness.Start(dataDirectory: data, ads: ads, preferences: preferences);
    }

    /// <summary>A player at the unlock level whose next day is <paramref name="day"/>, last claimed long ago.</summary>
    private static InMemoryPreferences AtDay(int day)
    {
        var preferences = SavedProgress.AtLevel(7);
        preferences.SetInt(DailyBonusKeys.NextRewardIndex, day);
        if (day > 0) preferences.SetString(DailyBonusKeys.LastClaimedDateTime, new DateTime(2025, 6, 1, 20, 0, 0).Ticks.ToString(CultureInfo.InvariantCulture));
        return preferences;
    }

    private static DailyBonusOpenRewardPopupView WaitForCards(GameHarness game)
    {
        game.RunUntil(() => game.Popup<DailyBonusOpenRewardPopupView>() is not null, 900, "the daily bonus cards (open: " + game.OpenModals() + ")");
        var cards = game.Popup<DailyBonusOpenRewardPopupView>()!;
        game.RunFrames(30);
        return cards;
    }

    private static string[] Claims(GameHarness game) => game.Events("daily_reward").Select(e => (string)e.Get("is_claimed")!).ToArray();

    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    [Fact]
    public void The_first_day_reveals_the_cards_in_track_order_where_tapped_and_continues_by_itself()
    {
        var preferences = AtDay(0);
        using var game = Start(preferences);
        var cards = WaitForCards(game);
        // The shared dimmer stands aside for the card popup, which brings its own ground.
        Assert.True(cards.LinkedEntity!.isHidePopupBackground);
        var track = game.Popup<DailyBonusPopupView>()!;
        // The track climbs from the first day at the bottom; it does not scroll until the claim is in.
        var heights = track.RewardItems.Select(i => i.SceneObject.RectTransform().ScreenRect.Y).ToArray();
        Assert.Equal(heights.Order(), heights);
        Assert.False(track._rewardsScroll!.Enabled);
        Assert.Equal(0, track._rewardsScroll.VerticalNormalizedPosition, 3);
        var (coins, moves) = (Coins(), game.Game.SecondaryCurrencyBalance("extra-moves"));
        Assert.Equal((2, 3), (cards.FreeRewardsLeft, cards.RemainingItems.Count));

        // Whichever card is tapped shows the next card of the day: 50 coins, then one extra move.
        var last = cards.RemainingItems[2];
        var first = cards.RemainingItems[0];
        game.Tap(last);
        game.Tap(first);
        Assert.Equal(("50", "x1"), (last.Amount!.Text, first.Amount!.Text));
        Assert.False(cards.RvTransform!.SceneObject.ActiveSelf);
        Assert.False(cards.ContinueButton!.SceneObject.ActiveSelf);

        game.RunUntil(() => cards.LinkedEntity is not { isEnabled: true }, 400, "the card popup continued by itself");
        Assert.Equal((coins + 50, moves + 1), (Coins(), game.Game.SecondaryCurrencyBalance("extra-moves")));
        Assert.Equal(["True", "True", "False"], Claims(game));
        Assert.Equal(1, preferences.GetInt(DailyBonusKeys.NextRewardIndex));
        Assert.Equal("""{"items":[{"Type":0,"IntValue":50,"StringValue":""},{"Type":2,"IntValue":1,"StringValue":""}]}""", preferences.GetString(DailyBonusKeys.ClaimHistory(0)));
        // After the first day's claim the track closes by itself, once the next day's reminder has bounced and the
        // track has come to the next day (0.25 s, 3 s, 0.5 s, then 3 s).
        game.RunUntil(() => track._rewardsScroll.Enabled, 400, "the track scrollable");
        game.RunUntil(() => track.LinkedEntity is not { isEnabled: true }, 400, "the track closed by itself");
        Assert.False(game.Contexts.dailyBonus.isRewardAvailable);
    }

    [Fact]
    public void A_later_day_offers_its_last_card_for_a_video_and_continues_on_the_button()
    {
        var preferences = AtDay(1);
        using var game = Start(preferences, DebugAdMode.Ok);
        var cards = WaitForCards(game);
        // The track opened on the due day, and the days lie apart on it.
        var opened = game.Popup<DailyBonusPopupView>()!;
        var content = opened._rewardsScroll!.Content!;
        Assert.Equal(opened.GetItemPosition(opened.RewardItems[1]).Y, content.AnchoredPosition.Y, 1);
        Assert.NotEqual(opened.GetItemPosition(opened.RewardItems[0]).Y, opened.GetItemPosition(opened.RewardItems[^1]).Y, 1);
        // The bars up to the due day are full, those past it empty.
        Assert.Equal((1f, 1f, 0f), (opened.RewardItems[0]._collectedState!._topBarGreen!.AnchorMax.Y,
            opened.RewardItems[1]._precollectedState!._bottomBarGreen!.AnchorMax.Y, opened.RewardItems[1]._precollectedState!._topBarGreen!.AnchorMax.Y));
        game.Tap(cards.RemainingItems[0]);
        game.Tap(cards.RemainingItems[0]);
        Assert.Equal(1, game.Contexts.dailyBonus.nextRewardIndex.Value);
        Assert.Equal(0, cards.FreeRewardsLeft);
        var offered = Assert.Single(cards.RemainingItems);
        Assert.True(cards.RvTransform!.SceneObject.ActiveSelf);
        // The continue button comes 3 s after the last free pick; the video offer before it.
        game.RunFrames(60);
        Assert.False(cards.ContinueButton!.SceneObject.ActiveSelf);
        game.RunFrames(40);
        game.Tap(cards.RvButton!);
        game.RunUntil(() => cards.RemainingItems.Count == 0, 600, "the video's card revealed");
        Assert.Equal("x1", offered.Amount!.Text);
        Assert.True(cards.ContinueButton.SceneObject.ActiveSelf);
        Assert.False(cards.RvTransform.SceneObject.ActiveSelf);

        var coins = Coins();
        game.RunFrames(40);
        game.Tap(cards.ContinueButton);
        game.RunUntil(() => cards.LinkedEntity is not { isEnabled: true }, 400, "the card popup closed");
        Assert.Equal(coins + 75, Coins());
        Assert.Equal(["True", "True", "True"], Claims(game));
        Assert.Equal(2, preferences.GetInt(DailyBonusKeys.NextRewardIndex));
        // A later day's track stays until the player closes it.
        var track = game.Popup<DailyBonusPopupView>()!;
        game.RunUntil(() => track._rewardsScroll!.Enabled, 300, "the track scrollable once the claim is in");
        // Tomorrow's day was announced and brought to the middle.
        Assert.Equal(track.GetItemPosition(track.RewardItems[2]).Y, content.AnchoredPosition.Y, 1);
        game.RunUntil(() => track.UiPopup.BackButton is { RespondsToInteraction: true } close && close.SceneObject.ActiveInHierarchy && game.IsUnderPointer(close), 300,
            "the track's close button");
        game.Tap(track.UiPopup.BackButton!);
        game.RunUntil(() => game.Popup<DailyBonusPopupView>() is null, 300, "the track closed");
    }

    [Fact]
    public void A_video_closed_early_before_the_continue_button_showed_brings_the_button_at_once()
    {
        using var game = Start(AtDay(1), DebugAdMode.Decline);
        var cards = WaitForCards(game);
        game.Tap(cards.RemainingItems[0]);
        game.Tap(cards.RemainingItems[0]);
        game.Tap(cards.RvButton!);
        game.RunUntil(() => cards.ContinueButton!.SceneObject.ActiveSelf, 600, "the continue button after the missed video");
        Assert.Single(cards.RemainingItems);
        game.RunFrames(40);
        game.Tap(cards.ContinueButton!);
        game.RunUntil(() => cards.LinkedEntity is not { isEnabled: true }, 400, "the card popup closed");
        Assert.Equal(["True", "True", "False"], Claims(game));
    }

    [Fact]
    public void Claiming_the_last_day_shows_the_track_complete_note_and_scrolls_to_the_top()
    {
        int days;
        using (var probe = Start(AtDay(0)))
        {
            WaitForCards(probe);
            days = probe.Popup<DailyBonusPopupView>()!.RewardItems.Count;
        }
        using var game = Start(AtDay(days - 1));
        var cards = WaitForCards(game);
        var track = game.Popup<DailyBonusPopupView>()!;
        Assert.False(track._trackCompleteReminder!.ActiveSelf);
        while (cards.FreeRewardsLeft > 0) game.Tap(cards.RemainingItems[0]);
        game.RunUntil(() => cards.ContinueButton is { RespondsToInteraction: true } c && c.SceneObject.ActiveInHierarchy && game.IsUnderPointer(c), 600, "the continue button");
        game.Tap(cards.ContinueButton!);
        game.RunUntil(() => track._rewardsScroll!.Enabled, 300, "the track scrollable once the claim is in");
        Assert.True(track._trackCompleteReminder.ActiveSelf);
        Assert.Equal(1, track._rewardsScroll!.VerticalNormalizedPosition, 3);
        Assert.Equal(State.Collected, track.RewardItems[^1].State);
    }
}
