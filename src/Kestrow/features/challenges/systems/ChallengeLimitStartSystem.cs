using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The start of a limit: a level of its type starts with its budget and its heads-up view (the consumables variant
/// when offered); any other level start clears them.
/// </summary>
public abstract class ChallengeLimitStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    protected abstract string Type { get; }

    protected abstract string View { get; }

    protected abstract string ConsumablesView { get; }

    /// <summary>The heads-up view's entity, and its flag.</summary>
    protected abstract GameEntity? ViewEntity { get; }

    protected abstract void MarkView(GameEntity entity, bool shown);

    protected abstract bool HasBudget(GameEntity challenge);

    protected abstract bool ConsumablesOffered();

    protected abstract void Begin(GameEntity challenge);

    protected abstract void ClearBudget();

    /// <summary>What every level start resets, of any type.</summary>
    protected virtual void ResetLevel() => contexts.game.isChallengeMoveInProgress = false;

    protected override void Execute(List<GameEntity> entities)
    {
        ResetLevel();
        if (ChallengeLimits.CurrentOfType(contexts, Type) is { } challenge && HasBudget(challenge))
        {
            ChallengeLimits.OpenView(contexts, ViewEntity is not null, e => MarkView(e, true), ConsumablesOffered() ? ConsumablesView : null, View);
            Begin(challenge);
            return;
        }
        ClearBudget();
        ChallengeLimits.CloseView(ViewEntity, e => MarkView(e, false));
    }
}
