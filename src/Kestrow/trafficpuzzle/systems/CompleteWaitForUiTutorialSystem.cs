/*
 * Ends a wait-for-UI step when an entity loses its modal category and no live modal is left.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Done when a window closed and none is open.</summary>
public sealed class CompleteWaitForUiTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<GameEntity>(contexts, contexts.game)
{
    protected override TutorialType Type => TutorialType.WaitForUi;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ModalCategory.Removed());

    /// <summary>
    /// Modals already flagged destroyed are not counted. With two windows open, closing one leaves
    /// the step running.
    /// </summary>
    protected override bool IsComplete(List<GameEntity> entities, TutorialStepData step) =>
        !_contexts.game.GetGroup(GameMatcher.Modal).GetEntities().Any(e => !e.isDestroyed);
}
