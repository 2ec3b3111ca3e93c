/*
 * Ends the scavenger hunt tutorial by dropping its step and flagging its overlay destroyed, once a
 * level starts, completes or fails, or the tutorial is marked complete.
 */
using Kestrow;
using Varnix;

namespace ScavengerHunt.Views;

/// <summary>The tutorial's end, or a level event while it shows, removes its step and its overlay.</summary>
public sealed class TutorialRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added(), GameMatcher.CurrentLevel.Added(), GameMatcher.ScavengerHuntTutorialComplete.Added());

    /// <summary>
    /// Tests the context's tutorial flag, not the entity, so these events do nothing outside the
    /// tutorial.
    /// </summary>
    protected override bool Filter(GameEntity entity) => contexts.game.isScavengerHuntTutorial;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.hasTutorialStep) game.RemoveTutorialStep();
        if (game.scavengerHuntTutorialEntity is { } overlay) overlay.isDestroyed = true;
    }
}
