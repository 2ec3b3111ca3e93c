using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>
/// Hides the game UI while a counted modal is open (a screen or popup without <c>GameUiIgnoreModal</c> or
/// <c>IgnoreModal</c>): it holds itself in <c>GameUiBlockers</c> and replaces the set only when that changed.
/// </summary>
public sealed class GameUiModalStackBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _modals =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory).NoneOf(GameMatcher.GameUiIgnoreModal, GameMatcher.Destroyed, GameMatcher.IgnoreModal));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Modal.AddedOrRemoved(), GameMatcher.GameUiIgnoreModal.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var blockers = contexts.game.gameUiBlockers.Value;
        var changed = _modals.count == 0 ? blockers.Remove(this) : blockers.Add(this);
        if (changed) contexts.game.ReplaceGameUiBlockers(blockers);
    }
}
