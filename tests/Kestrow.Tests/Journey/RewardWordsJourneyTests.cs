using System.Globalization;
using System.Text.RegularExpressions;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Layout;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Every number the game shows before a reward is what it then pays or opens: read off the screen as the player
/// reads it, and checked by the balance's change and the level reached.
/// </summary>
public sealed partial class RewardWordsJourneyTests
{
    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    private static int NumberIn(string text) => int.Parse(Number().Match(text).Value, CultureInfo.InvariantCulture);

    private static int Balance() => BackendService.Instance.GetWallet()!.GetBalance("GC");

    /// <summary>
    /// Challenge 1 as shipped (its golden car included): the list's "Reward N" is the challenge's own share of the win,
    /// the popup names any bonus beside it, and its plain claim pays exactly the two.
    /// </summary>
    [Fact]
    public void The_challenge_lists_reward_is_what_its_win_pays_with_any_bonus_named_beside_it()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(3, exitEffectOffered: true));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 3");
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 200);
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Challenges);
        var list = game.WaitForPopup<GroupChallengeUiView>("the challenge list", 120);
        game.RunFrames(30);
        var cell = list.RenderedElements[0].GetComponent<ChallengeUiView>()!.ChallengeUi!;
        var listed = NumberIn(cell.RewardAmount[0].Text);
        game.Tap(cell.UnlockButton!);
        game.RunFrames(2);
        game.Tap(cell.PlayButton!);
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");

        game.SolveCurrentLevel();
        var popup = game.WaitForPopup<ChallengeCompletePopup>("the challenge complete popup");
        game.RunFrames(90);
        var before = Balance();
        var bonus = popup.PaidReward - listed;
        Assert.True(bonus >= 0, $"the list said {listed}, the win pays {popup.PaidReward}");
        if (bonus > 0) Assert.Contains($"Reward {listed} + golden car {bonus}", popup.Score!.Text, StringComparison.Ordinal);
        game.TapPopupButton();
        game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 900, "the main level again");
        Assert.Equal(listed + bonus, Balance() - before);
    }

    /// <summary>
    /// The hub's rescue tile names the level it opens at; one level before it the tile is locked, and at that level
    /// the start offers the first rescue level and the tile is open.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_rescue_tile_opens_at_the_level_it_names_where_the_first_rescue_is_offered(int offset, bool locked)
    {
        using var probe = GameHarness.Start(preferences: SavedProgress.AtLevel(5));
        var first = UnblockLevel.FirstLevel(probe.Contexts);
        probe.Dispose();

        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(first + offset, exitEffectOffered: true));
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level in play");
        game.RunFrames(10);
        Assert.Equal(!locked, game.Popup<UnblockOfferPopupView>() is not null);
        game.DismissDailyPopups();
        game.DeclineLevelOffer();
        game.CloseBattlePassIntro();
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Events);
        var hub = game.WaitForPopup<EventPopupView>("the event hub", 120);
        game.RunFrames(30);
        var tile = hub.Element("UnblockCar")!;
        Assert.Equal(locked, tile.IsOverlay);
        if (locked) Assert.Equal(first, NumberIn(tile.LockLevel!.Text));
    }

    /// <summary>The piece that finishes a puzzle: the popup says the puzzle is done and the coins it shows are the coins paid.</summary>
    [Fact]
    public void The_finished_puzzles_popup_says_so_and_pays_the_coins_it_shows()
    {
        var preferences = SavedProgress.AtLevel(32, exitEffectOffered: true);
        preferences.SetString("Kestrow.Puzzle.Pack0.Puzzle0.State", "{\"items\":[0,1,2,3,4,5,6,7]}");
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 32");
        Assert.True(game.Game.isPuzzlePieceReady);
        game.SolveCurrentLevel();
        var popup = game.WaitForPopup<PuzzleUiPopupView>("the piece popup");
        var before = Balance();
        game.RunUntil(() => popup.ContinueButton!.IsInteractable, 600, "the popup's continue");
        Assert.True(popup.IsPuzzleComplete);
        Assert.Equal("Puzzle complete!", popup.PuzzleTitle!.Text);
        Assert.Equal("Your reward for the finished picture", popup.RewardText!.Text);
        Assert.Equal(NumberIn(popup.RewardCurrencyText!.Text), Balance() - before);
        // The caption beside the coins has room to stand at its own size: squeezed into a narrow box it shrank to specks.
        Platform.UI.UiModule.For(game.Host).UpdateLayout();
        var caption = popup.RewardText.Label;
        var scale = MathF.Abs(caption.RectTransform.ScreenScale.Y);
        var (_, drawn) = caption.Arrange(caption.RectTransform.ScreenRect.Size, TemplateLayoutTests.Fonts, scale);
        Assert.True(drawn >= caption.FontSize * scale * 0.9f, $"the caption is drawn at {drawn:0.#} px of its {caption.FontSize * scale:0.#} px");
    }
}
