using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.GameUi;
using Platform.Core;
using Platform.Mathematics;
using Platform.UI;
using Kestrow.Features.ScavengerHunt.Model;
using ScavengerHunt;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The tutorials of a new player, each played to its end at a fresh start: every step shows its words, and its
/// highlight stands on the thing it names.
/// </summary>
public sealed class OnboardingJourneyTests
{
    /// <summary>
    /// Level 1: the hand names a car still in its stall with a free way out, never the stall a leaving car emptied,
    /// and the card says what the hand shows; played along the hand car by car, the level ends with both gone.
    /// </summary>
    [Fact]
    public void The_first_levels_hand_always_names_a_car_that_can_leave_and_its_card_says_so()
    {
        using var game = GameHarness.Boot();
        Assert.Equal(0, game.Game.completedLevels.Value);
        var card = IdleViewsFind<TutorialHintLabel>()!;
        var moves = 0;
        while (!game.Game.isLevelComplete)
        {
            game.RunUntil(() => game.Game.hasTutorialSwipe || game.Game.isLevelComplete, 300, "the tutorial's hand on a car");
            if (game.Game.isLevelComplete) break;
            game.RunFrames(2);
            Assert.True(card.Shown, "the tutorial's card is not shown beside its hand");
            Assert.Equal("Drag a car to drive it out of the lot", card.Content!.GetComponentInChildren<Label>()!.Text);
            var cars = new List<RectF>();
            ClearSpot.AddCars(game.Game, game.Game.camera.Value, cars);
            var face = card.Content.RectTransform().ScreenRect;
            Assert.True(!cars.Exists(face.Overlaps), $"after {moves} moves the tutorial's card lies on a car");
            var car = NamedCar(game);
            Assert.True(car is not null, $"after {moves} moves the hand stands on no car in its stall (at {game.Game.tutorialSwipe.Start})");
            var swipe = game.Game.tutorialSwipe;
            game.Swipe(car!.carId.Value, Vector2.Normalize(swipe.End - swipe.Start));
            // While the car drives off the hand may wait for the next car, but never shows the emptied stall.
            for (var frame = 0; frame < 90 && !game.Game.isLevelComplete; frame++)
            {
                game.RunFrames(1);
                if (game.Game.hasTutorialSwipe) Assert.True(NamedCar(game) is not null, $"after {moves + 1} moves the hand circles an empty stall");
            }
            Assert.True(++moves < 30, "the hand's moves did not clear the lot");
        }
        game.RunFrames(5);
        Assert.False(game.Game.hasTutorialSwipe);
        Assert.False(card.Shown);
    }

    /// <summary>The car in its stall under the hand's start that can leave the way the hand points; none when there is none.</summary>
    private static GameEntity? NamedCar(GameHarness game)
    {
        var start = game.Game.tutorialSwipe.Start;
        return game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Bounds, GameMatcher.AllowedTravel)).GetEntities()
            .FirstOrDefault(c => !c.hasMove && !c.isDestroyed && Inside(c.bounds.Value, start)
                && (c.allowedTravel.Forward.IsFree || c.allowedTravel.Back.IsFree));
    }

    private static bool Inside(RectInt b, Vector2 p) => p.X >= b.x && p.X <= b.x + b.width && p.Y >= b.y && p.Y <= b.y + b.height;

    /// <summary>
    /// The scavenger hunt's first visit: the first step ("Look at the objects you need to find") frames the list of
    /// those objects, the second frames the object the player is to find, and the tutorial ends with its find.
    /// </summary>
    [Fact]
    public void The_hunt_tutorials_first_step_frames_the_first_object_and_the_list_waits_closed()
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.HubTile, "ScavengerHunt"));
        var game = journey.Game;
        var tile = journey.FindWay();
        Assert.True(tile is not null, "the hub offers no scavenger hunt tile");
        journey.Press(tile!);
        TutorialPopup? overlay = null;
        game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is { IsVisible: true }, 600, "the hunt tutorial's first step");
        game.RunFrames(5);
        UiModule.For(game.Host).UpdateLayout();
        Assert.False(IdleViewsFind<ScavengerHuntUiView>()!.PanelOpen);
        var expected = HuntTutorialState.Expected(game.Contexts)!;
        var first = game.Game.GetCollectablesByGroup(expected.GroupName).Single(e => e.scavengerHuntObjectIndex.Value == expected.Index);
        var point = HuntCamera.Controller(game.Game)!.WorldToScreenPoint(first.position3.Value);
        var hole = overlay!.HoleOnScreen!.Value;
        Assert.True(hole.Contains(point), $"the first step's hole {hole} misses the {expected.GroupName} at {point}");
        HuntTutorialPlayer.PlayToEnd(game);
        Assert.True(game.Game.isScavengerHuntTutorialComplete);
    }

    private static T? IdleViewsFind<T>() where T : Platform.Scene.SceneComponent => global::Kestrow.Features.Idle.Views.IdleViews.Find<T>();
}
