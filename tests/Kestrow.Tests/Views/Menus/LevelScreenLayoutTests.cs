/*
 * Boots the whole app at a chosen level and checks what the screens around a level show and where
 * their parts lie. AtLevel prepares the saved progress that decides the level; each test then
 * opens or closes a screen, runs long enough for it to settle and reads the views. Tests that
 * measure positions force a layout update first and compare screen rectangles, whose Y grows
 * upwards.
 */
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Views.Menus;

/// <summary>What the screens around a level show as they open and close: the menu's level, the tutorial hand, the complete card.</summary>
public class LevelScreenLayoutTests
{
    [Fact]
    public void The_main_menu_names_the_current_level_the_first_time_it_opens()
    {
        using var app = AppHarness.Boot(preferences: AtLevel(3));
        app.RunFrames(10);

        app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        app.RunSeconds(0.5f);

        var menu = app.Get<MainMenuViewNew>();
        Assert.Equal("Level 3", menu.SceneObject.GetComponentInChildren<CurrentLevelView>()!._levelText!.Text);
    }

    [Fact]
    public void The_tutorial_hand_steps_aside_while_the_main_menu_is_open_and_comes_back_after()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        // Checked first, because finding no hand under the menu would prove nothing if it had
        // never been shown.
        Assert.True(app.Get<TutorialView>().Visible, "the first level shows the tutorial swipe");

        var menu = app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        app.RunSeconds(0.5f);
        Assert.Null(app.Find<TutorialView>());

        // Only marks the entity; the menu goes away during the frames run next.
        menu.isDestroyed = true;
        app.RunSeconds(0.5f);
        Assert.True(app.Get<TutorialView>().Visible);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_complete_card_keeps_room_for_the_video_bonus_only_on_levels_that_offer_it(int level, bool bonus)
    {
        using var app = AppHarness.Boot(preferences: AtLevel(level));
        app.RunFrames(10);

        app.Contexts.game.isLevelComplete = true;
        LevelCompleteDailyPopupView? popup = null;
        // The pattern is false both while there is no popup and while its button does not yet
        // respond, so the wait ends only once the card can be used. The lambda also keeps the
        // popup for the checks below.
        app.RunUntil(() => (popup = app.Find<LevelCompleteDailyPopupView>()) is { ContinueButton.RespondsToInteraction: true }, 900, "the complete popup ready");
        app.RunSeconds(1);
        // Rectangles read before this could still be those of an earlier layout.
        UiModule.For(app.Host).UpdateLayout();

        var reward = popup!.BonusCurrencyReward!;
        Assert.Equal(bonus, reward._bonusCurrencyParent!.ActiveSelf);
        // The continue button sits close under the last thing the coin row shows: the bonus button or the coin line.
        var shown = bonus ? reward._bonusButton!.SceneObject : reward._label!.SceneObject;
        // Bottom edge of the upper part minus top edge of the button, so a negative gap means they
        // overlap. With edges at 900 and 800 the gap is 100 pixels; at a card scale of 0.5 that
        // makes 200 layout units, inside the allowed 260.
        var gap = shown.RectTransform().ScreenRect.Y - popup.ContinueButton!.SceneObject.RectTransform().ScreenRect.YMax;
        var unitsPerPixel = 1 / popup.Card!.ScreenScale.Y;
        Assert.InRange(gap * unitsPerPixel, 0, 260);
        Assert.True(popup.ContinueButton.SceneObject.RectTransform().ScreenRect.Y > popup.Card.ScreenRect.Y, "the button stays on the card");
    }

    [Fact]
    public void The_complete_popup_is_gone_in_the_frame_the_next_level_starts()
    {
        using var game = GameHarness.Boot();
        var first = game.SolveCurrentLevel();
        game.TapPopupButton();

        // Ends as soon as the level data differs from the solved level's, and no further frame
        // runs before the checks, so a popup that lingers even briefly is caught.
        game.RunUntil(() => game.Game.currentLevelData.Value != first, 900, "the next level built");
        Assert.Null(game.Popup<LevelCompletePopupBase>());
        Assert.Null(game.App.Find<LevelCompletePopupBase>());
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_lot_stands_between_the_hud_and_the_hint_and_skip_buttons(int width, int height)
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = AtLevel(6), ScreenWidth = width, ScreenHeight = height });
        app.RunFrames(10);
        // A restarted level shows the bottom buttons.
        app.Get<UiButtonBase>("RestartButton").InvokeButtonClick();
        app.RunSeconds(1);
        UiModule.For(app.Host).UpdateLayout();

        var hint = app.Get<UiBottomUiButton>("HintButton").SceneObject.RectTransform().ScreenRect;
        // The feature buttons at the side (the jackpot's, the battle pass's) float over the lot's edge; the HUD's own buttons stand above it.
        var hud = app.Get<CustomGameUiView>().SceneObject.GetComponentsInChildren<UiButtonBase>(includeInactive: false)
            .Where(b => b.SceneObject.GetComponentInParent<BoosterJackpotUiButton>() is null && b.SceneObject.GetComponentInParent<BattlePassButton>() is null)
            .Select(b => b.SceneObject.RectTransform().ScreenRect.Y).Min();
        var camera = app.Contexts.game.camera.Value;
        var lot = app.Contexts.game.levelBounds.Value;
        // The camera may show the lot in perspective, so each corner is projected by itself
        // instead of scaling the lot's size.
        foreach (var corner in (System.Numerics.Vector3[])[new(lot.Min.X, lot.Min.Y, 0), new(lot.Min.X, lot.Max.Y, 0), new(lot.Max.X, lot.Min.Y, 0), new(lot.Max.X, lot.Max.Y, 0)])
        {
            var onScreen = camera.WorldToScreenPoint(corner);
            Assert.InRange(onScreen.Y, hint.YMax, hud);
            Assert.InRange(onScreen.X, 0, width);
        }
    }

    /// <summary>
    /// Being at a level means having completed the ones before it: AtLevel(3) stores 2 under both
    /// keys, and AtLevel(1) stores 0, a player who has finished none.
    /// </summary>
    private static InMemoryPreferences AtLevel(int level)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", level - 1);
        preferences.SetInt("Kestrow.HighestLevel", level - 1);
        return preferences;
    }
}
