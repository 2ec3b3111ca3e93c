using System.Numerics;
using ScavengerHunt;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Harness;

/// <summary>
/// Plays the scavenger hunt's step tutorial of a first visit to its end with the pointer, as a player does: a tap
/// anywhere on its first step, a click on the object its second step points at, then its own end. Until then the
/// hunt's close button and Escape are held back, so a test that walks into the hunt plays it first.
/// </summary>
public static class HuntTutorialPlayer
{
    /// <summary>The hunt is open and its tutorial still runs (or is about to start: it waits a second after the scene opens).</summary>
    public static bool IsWaiting(GameHarness game) =>
        game.Game.isScavengerHuntOpened && HuntTutorialState.IsRunning(game.Contexts);

    /// <summary>Plays the tutorial when the open hunt waits on it; nothing otherwise.</summary>
    public static void PlayIfRunning(GameHarness game)
    {
        if (IsWaiting(game)) PlayToEnd(game);
    }

    /// <summary>Plays the open hunt's tutorial to its end and waits until its overlay is gone.</summary>
    public static void PlayToEnd(GameHarness game)
    {
        TutorialPopup? overlay = null;
        game.RunUntil(() => (overlay = game.Popup<TutorialPopup>()) is { IsVisible: true }, 300, "the hunt tutorial's first step");
        game.Backend.Tap(new Vector2(GameHarness.Width / 2f, GameHarness.Height / 2f));
        game.RunUntil(() => game.Game.hasTutorialStep && game.Game.tutorialStep.Value == 1 && overlay!.IsVisible, 300, "the hunt tutorial's second step");
        var expected = HuntTutorialState.Expected(game.Contexts)!;
        var pointed = game.Game.GetCollectablesByGroup(expected.GroupName).Single(e => e.scavengerHuntObjectIndex.Value == expected.Index);
        game.RunUntil(() => pointed.hasView && pointed.view.Value is CollectableView { IsShown: true }, 120, "the tutorial's object shown");
        Click(game, (CollectableView)pointed.view.Value);
        game.RunUntil(() => game.Game.isScavengerHuntTutorialComplete && game.Popup<TutorialPopup>() is null, 300, "the hunt tutorial's end");
        game.RunFrames(3);
    }

    /// <summary>Clicks the screen point of a hidden object, the camera first moved over it.</summary>
    public static void Click(GameHarness game, CollectableView view)
    {
        var controller = HuntCamera.Controller(game.Game)!;
        var entity = view.LinkedEntity!;
        controller.SetPositionClamped(new Vector2(entity.position3.Value.X, entity.position3.Value.Y));
        game.RunFrames(1);
        var screen = controller.WorldToScreenPoint(entity.position3.Value + new Vector3(0, 0, -0.2f));
        game.Backend.Tap(new Vector2(screen.X, GameHarness.Height - screen.Y));
        game.RunFrames(3);
    }
}
