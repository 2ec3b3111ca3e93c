/*
 * Drives the permit's popups in a running game and samples alpha, position and interactability at
 * chosen moments of their animations. Each test boots the game to a level where the permit is
 * available, opens one popup and then advances time in steps. The steps add up, so changing one
 * wait shifts the later checks against the animation. Resting positions are worked out or read
 * before the movement they are compared with.
 */
using Kestrow.Features.Passes.Halloween.Views;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The permit's animated parts in the running game: the splash offer's entrance, the track's bubble and the main screen's tooltip.</summary>
public sealed class PermitAnimationTests
{
    /// <summary>
    /// Starts with 15 completed levels, which puts level 16 in play, and clears the daily popups
    /// and the pass intro out of the way. The final assertion makes a missing permit fail here and
    /// not later as a popup that never opens. The caller owns the returned game and must dispose
    /// it.
    /// </summary>
    private static GameHarness AtPermit()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 15);
        preferences.SetInt("Kestrow.HighestLevel", 15);
        var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 16 in play");
        game.CloseBattlePassIntro();
        Assert.True(game.Game.isParkingPermitBattlePassAvailable);
        return game;
    }

    [Fact]
    public void The_splash_offer_brings_its_parts_in_one_after_another_and_its_close_button_only_at_the_end()
    {
        using var game = AtPermit();
        game.Contexts.game.CreateGamePopup(ParkingPermitSplashPopupView.TemplateName, true);
        ParkingPermitSplashPopupView? shown = null;
        // A popup can exist before its entrance is set up, so the wait also asks for ShowSequence.
        // The positions read next are then the starting ones.
        game.RunUntil(() => (shown = game.Popup<ParkingPermitSplashPopupView>()) is { ShowSequence: not null }, 120, "the splash offer shown");
        var popup = shown!;
        var title = popup.Title!.SceneObject.RectTransform();
        var subtitle = popup.Subtitle!.SceneObject.RectTransform();
        // The title starts Offset above its home and the subtitle Offset below, so the homes are
        // found by undoing those shifts.
        var titleHome = title.AnchoredPosition - new System.Numerics.Vector2(0, ParkingPermitSplashPopupView.Offset);
        var subtitleHome = subtitle.AnchoredPosition + new System.Numerics.Vector2(0, ParkingPermitSplashPopupView.Offset);
        float Alpha(Platform.Scene.SceneComponent widget) => widget.SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        Assert.Equal(0, Alpha(popup.Preview!));
        Assert.Equal(0, Alpha(popup.Preview!));
        Assert.False(popup.CloseButton!.IsInteractable);

        // At 1.05 seconds the moves are finished while the preview is still partly faded; a much
        // shorter or longer step would miss that overlap.
        game.App.RunSeconds(1.05f);
        // The title and subtitle are home, the preview is coming in, the close button still waits.
        Assert.Equal(titleHome, title.AnchoredPosition);
        Assert.Equal(subtitleHome, subtitle.AnchoredPosition);
        Assert.InRange(Alpha(popup.Preview!), 0.01f, 0.99f);
        Assert.False(popup.CloseButton.IsInteractable);

        // About 2.25 seconds in altogether, the sequence is over: the buttons are opaque and
        // closing is allowed.
        game.App.RunSeconds(1.2f);
        Assert.True(popup.CloseButton.IsInteractable);
        Assert.Equal(1, Alpha(popup.GetButton!));
        Assert.Equal(1, Alpha(popup.CloseButton));
    }

    /// <summary>
    /// Follows two hints that show themselves and go away by themselves: the bubble on a locked
    /// reward, then the tooltip on the main screen.
    /// </summary>
    [Fact]
    public void The_bubble_rises_in_stays_and_goes_and_the_tooltip_shows_once_per_tap()
    {
        using var game = AtPermit();
        ParkingPermitButton.OpenMainScreen(game.Contexts);
        var screen = game.WaitForPopup<ParkingPermitMainScreenView>("the permit's main screen", 120);
        game.RunFrames(40);

        // A locked reward says why it cannot be claimed: the bubble rises 55 units as it fades in, and hides after its stay.
        var locked = screen.Cells[0].FreemiumView!;
        var bubble = locked.Notification!.RectTransform();
        // Read before the tap, because the tap starts the rise. The same value serves for the
        // raised position and for the return at the end.
        var home = bubble.AnchoredPosition;
        locked.OnTap();
        Assert.Equal("Earn more permit keys!", locked.BubbleText);
        game.App.RunSeconds(0.5f);
        Assert.Equal(home + new System.Numerics.Vector2(0, PermitRewardButtonView.BubbleRise), bubble.AnchoredPosition, new PositionComparer());
        Assert.Equal(1, locked.Notification!.GetComponent<CanvasGroup>()!.Alpha);
        // Some 2.7 seconds after the tap the text is cleared and the bubble is back where it
        // began, ready to rise again.
        game.App.RunSeconds(2.2f);
        Assert.Null(locked.BubbleText);
        Assert.Equal(home, bubble.AnchoredPosition, new PositionComparer());

        var tooltip = screen.LevelTooltip!;
        var content = tooltip._contentCanvasGroup!;
        // The tooltip is active from the start and hidden only by alpha 0, with its content 50
        // units below the resting place.
        Assert.True(tooltip.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, content.Alpha);
        Assert.Equal(new System.Numerics.Vector2(0, -50), tooltip._content!.AnchoredPosition, new PositionComparer());
        tooltip.OnTap();
        game.App.RunSeconds(1f);
        Assert.Equal(1, content.Alpha);
        Assert.Equal(System.Numerics.Vector2.Zero, tooltip._content.AnchoredPosition, new PositionComparer());
        // The touch zone is off while the tooltip shows, so a second tap cannot reach it until it
        // has faded out, checked about 4.2 seconds after the tap.
        Assert.False(tooltip._touchzone!.IsInteractable);
        game.App.RunSeconds(3.2f);
        Assert.Equal(0, content.Alpha);
        Assert.True(tooltip._touchzone.IsInteractable);
    }

    /// <summary>
    /// Compares positions with a tolerance of half a unit, since animated values may stop slightly
    /// off their target.
    /// </summary>
    private sealed class PositionComparer : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Positions that count as equal must share a hash code, and nearby vectors hash
        /// differently, so one constant serves for them all.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 value) => 0;
    }
}
