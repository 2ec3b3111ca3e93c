using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Tests.Harness;
using Platform.UI;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>
/// The booster tutorial over the first boosted boss offer (the slot of level 20): however the player answers it, the
/// offer's Play takes a press as soon as the tutorial shows nothing over it, and starts the boss level.
/// </summary>
public sealed class BoosterTutorialTests
{
    public enum Answer
    {
        /// <summary>The ringed card pressed, as the bubble asks: the booster is taken and the tutorial goes.</summary>
        TheCard,

        /// <summary>A press beside the card: the dimming fades at once.</summary>
        Beside,

        /// <summary>Nothing: the dimming fades by itself, the bubble stays a while longer.</summary>
        LeftAlone,
    }

    [Theory, InlineData(Answer.TheCard), InlineData(Answer.Beside), InlineData(Answer.LeftAlone)]
    public void Play_takes_its_press_once_the_tutorial_is_answered_or_faded(Answer answer)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(20));
        var offer = Assert.IsType<BoosterOfferBossPopupView>(game.WaitForPopup<BossLevelOfferPopupView>("the boosted boss offer"));
        BoosterOfferTutorialPopup? tutorial = null;
        game.RunUntil(() => (tutorial = offer.BoosterTutorial) is not null, 300, "the booster tutorial");
        // It lies on the game canvas after the offer, so it draws over it.
        Assert.Same(offer.Transform.Parent, tutorial!.Transform.Parent);
        Assert.True(tutorial.Transform.SiblingIndex > offer.Transform.SiblingIndex, "the tutorial draws under the offer");
        var play = offer.PlayButton!;
        game.RunFrames(20);
        // The dimming leaves the ringed card as it is: its hole lies over the card.
        var hole = tutorial.CutoutMaskUI!.Hole!.ScreenRect;
        var card = offer.SceneObject.GetComponentsInChildren<BoosterActivationCardView>().Single(c => c.BoosterId == BoosterPopupExtensions.ExtraMoves).SceneObject.RectTransform().ScreenRect;
        Assert.True(hole.Contains(card.Center) && hole.Width >= card.Width * 0.9f, $"the dimming's hole {hole} does not lie over the extra-moves card {card}");
        // While the dimming shows, a press is the tutorial's.
        Assert.False(game.IsUnderPointer(play), "Play takes a press through the tutorial's dimming");

        switch (answer)
        {
            case Answer.TheCard:
                Assert.True(game.IsUnderPointer(tutorial!.Button!), "the ringed card does not take a press");
                game.Tap(tutorial.Button!);
                Assert.True(BoosterPopupExtensions.IsBoosterReady(game.Contexts, BoosterPopupExtensions.ExtraMoves), "the ringed card was pressed, its booster is not taken");
                game.RunFrames(2);
                Assert.True(tutorial.IsDestroyed, "the tutorial stays after its card was pressed");
                break;
            case Answer.Beside:
                game.Tap(offer.Title!);
                Assert.False(BoosterPopupExtensions.IsBoosterReady(game.Contexts, BoosterPopupExtensions.ExtraMoves), "a press beside the card took the booster");
                break;
            case Answer.LeftAlone:
                // The dimming is gone 2.5 s after the tutorial opened; its bubble stays until 6 s.
                game.RunFrames(140);
                Assert.False(tutorial!.IsDestroyed, "the tutorial went before its bubble");
                break;
        }

        Assert.True(game.IsUnderPointer(play), $"{answer}: something the player does not see lies over Play");
        game.Tap(play);
        game.RunUntil(() => BossLevel.IsRunning(game.Game) && game.LevelInPlay(), 600, "the boss level in play");
    }
}
