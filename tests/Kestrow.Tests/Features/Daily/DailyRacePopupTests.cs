/*
 * Plays the race popups in a booted game and samples their fades and positions at set times. Boot
 * enters at level 22, a test then puts the race into the state it needs, opens the popup and waits
 * until its view exists. RunFor moves the game on between samples, so each sample's time is the
 * sum of the waits before it. The last test builds a menu button by hand and follows it together
 * with the race bar.
 */
using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Tests.Journey;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Daily;

/// <summary>The race popups' entrances: the offer's cancel coming in last, and a podium place's trophy and prize.</summary>
public sealed class DailyRacePopupTests
{
    private static JourneyGame Boot() => JourneyGame.Boot(new WayIn(WayKind.LevelScreen, DailyRaceStartPopupView.TemplateName), level: 22);

    /// <summary>
    /// Waits on unscaled time and stops at the first frame at or past the target. A wait can
    /// therefore run slightly long but never short, which is why the sampled times keep some
    /// distance from the moments when an animation starts or ends.
    /// </summary>
    private static void RunFor(GameHarness game, double seconds)
    {
        var time = game.Host.Time;
        var until = time.UnscaledTime + seconds;
        game.RunUntil(() => time.UnscaledTime >= until, 1200, $"{seconds} s");
    }

    [Fact]
    public void The_offers_cancel_fades_in_from_3_s_and_takes_presses_once_it_is_there()
    {
        using var journey = Boot();
        var game = journey.Game;
        // A race that is running or closed would not be offered, so the status is put back to None
        // first.
        game.Contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
        Assert.True(DailyRaceButton.OpenIfOffered(game.Contexts), "no race offered at level 22");
        game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is not null, 300, "the race's offer");
        var popup = game.Popup<DailyRaceStartPopupView>()!;
        var (group, button) = (popup.CancelButtonCanvasGroup!, popup.CancelButton!);
        // The clock is read once the popup's view exists, so loading time does not count towards
        // the 3 s.
        var started = game.Host.Time.UnscaledTime;

        // This is shortly before the fade begins at 3 s. The button must be unseen and also refuse
        // presses: the tap that follows has to leave the popup open, or a player could decline
        // without seeing the button.
        RunFor(game, 2.8);
        Assert.Equal(0, group.Alpha);
        Assert.False(button.IsInteractable);
        game.Tap(button);
        Assert.NotNull(game.Popup<DailyRaceStartPopupView>());

        game.RunUntil(() => button.IsInteractable, 120, "the cancel usable");
        // The button takes presses only when its fade is over: it starts at 3 s and is complete at
        // about 3.5 s, with 0.2 s allowed for the length of frames.
        Assert.Equal(3.5, game.Host.Time.UnscaledTime - started, 0.2);
        Assert.Equal(1, group.Alpha, 3);
        game.Tap(button);
        game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is null, 120, "the offer declined");
        // Declining closes the race with the same status as a collected reward, so both are
        // followed by the same wait for the next offer.
        Assert.Equal(DailyRaceStatus.RewardCollected, DailyRace.Status(game.Contexts));
    }

    /// <summary>
    /// The sequence is sampled at three points: at the opening, after 1.2 s with the trophy moved,
    /// and after 2 s with the prize and its light in place.
    /// </summary>
    [Fact]
    public void A_podium_place_moves_the_trophy_aside_after_0_8_s_and_brings_the_prize_and_its_light_in()
    {
        using var journey = Boot();
        var game = journey.Game;
        // Ranks count from 0, so this is first place. It is set before the popup is created, so
        // that the popup opens for a podium place with a prize.
        game.Game.dailyRaceSelfEntity!.ReplaceDailyRaceRank(0);
        game.Game.CreateGamePopup(DailyRaceEndPopupView.TemplateName, false);
        game.RunUntil(() => game.Popup<DailyRaceEndPopupView>() is not null, 300, "the race's end");
        var popup = game.Popup<DailyRaceEndPopupView>()!;
        var trophy = popup.TrophyImage!.SceneObject.RectTransform();
        var group = popup.RewardCanvasGroup!;
        var light = popup.LightImage!.SceneObject.Transform;
        Assert.True(popup.Reward > 0, "first place pays nothing");

        // Until 0.8 s both stand in the middle, the prize unseen and its light not yet grown.
        Assert.Equal(Vector2.Zero, trophy.AnchoredPosition);
        Assert.Equal(Vector2.Zero, group.SceneObject.RectTransform().AnchoredPosition);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(Vector3.Zero, light.LocalScale);

        // The trophy has arrived at its side by now, while the light is still at scale 0: the
        // light grows only after the trophy's move.
        RunFor(game, 1.2);
        Assert.Equal(popup.RewardTargetPos.X, trophy.AnchoredPosition.X, 1);
        Assert.Equal(0, light.LocalScale.X, 2);

        RunFor(game, 0.8);
        // RewardTargetPos is not one point. Its X is the trophy's horizontal target and its Y is
        // the prize's horizontal target, so Y is rightly compared with an X position here.
        Assert.Equal(popup.RewardTargetPos.Y, group.SceneObject.RectTransform().AnchoredPosition.X, 1);
        Assert.Equal(1, group.Alpha, 3);
        Assert.Equal(1, light.LocalScale.X, 2);
    }

    [Fact]
    public void The_race_bar_fades_in_once_the_offer_is_taken_and_the_menu_button_bumps_at_a_level_complete()
    {
        using var journey = Boot();
        var game = journey.Game;
        game.Contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
        Assert.True(DailyRaceButton.OpenIfOffered(game.Contexts), "no race offered at level 22");
        game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is not null, 300, "the race's offer");
        var bar = game.App.Get<DailyRaceBarView>();
        // The button is made from bare scene objects, not from the menu. Its badge starts switched
        // off, so finding it active later shows that the button reacted to the race.
        var button = new Platform.Scene.SceneObject("Menu").AddComponent<DailyRaceButton>();
        button.BadgeLabel = new Platform.Scene.SceneObject("Badge").AddComponent<UiLabel>();
        button.BadgeLabel.SceneObject.SetActive(false);
        // The offer is still open after this wait and the bar is still unseen, so accepting is
        // what brings it in and not the passing of time.
        RunFor(game, 0.6);
        Assert.Equal(0, bar.CanvasGroup!.Alpha);

        // The handler is called directly, which leaves the offer's own entrance timing out of this
        // test.
        game.Popup<DailyRaceStartPopupView>()!.OnFreeButtonClicked(null);
        game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is null, 120, "the offer taken");
        RunFor(game, 0.7);
        Assert.Equal(DailyRaceStatus.Activated, DailyRace.Status(game.Contexts));
        Assert.Equal(1, bar.CanvasGroup.Alpha, 3);
        // The badge follows the status change while the button stays up: the player's place shows at once.
        Assert.True(button.BadgeLabel.SceneObject.ActiveSelf);
        // Ranks start at 0 and the badge shows them from 1.
        Assert.Equal((DailyRace.PlayerRank(game.Contexts) + 1).ToString(), button.BadgeLabel.Text);

        // The level-complete flag makes the button change size: it is off its normal scale after
        // 0.1 s and back at 1 after 0.5 s in all.
        game.Contexts.game.CreateEntity().isLevelComplete = true;
        RunFor(game, 0.1);
        Assert.NotEqual(1, button.Transform.LocalScale.X);
        RunFor(game, 0.4);
        Assert.Equal(1, button.Transform.LocalScale.X, 3);
    }
}
