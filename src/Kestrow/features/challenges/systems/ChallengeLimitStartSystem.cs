/*
 * Switches one challenge limit on or off when the current level is set, taking what is particular
 * to it from the ChallengeLimit record. Execute resets the level flags, then opens the view and
 * fills the budget, or drops both. The flagged entity alone tells whether a view is open, so flag
 * and view must come and go together.
 */
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The start of a limit: a level of its type starts with its budget and its heads-up view (the consumables variant
/// when offered); any other level start clears them.
/// </summary>
public abstract class ChallengeLimitStartSystem(Contexts contexts, ChallengeLimit limit, Func<AssetReference> view, string consumablesView) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Only the first index is read, so ViewFlag has to match a single component.
    /// </summary>
    private readonly int _viewFlag = limit.ViewFlag.indices[0];

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    /// <summary>
    /// Without a level type the start is ignored, and the budget and view stay as they were.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        limit.ResetLevel(game);
        var shown = game.GetGroup(limit.ViewFlag).GetSingleEntity();
        if (ChallengeLimits.CurrentOfType(contexts, limit.Type) is { } challenge && challenge.HasComponent(limit.Budget.indices[0]))
        {
            // A view already open is kept, whichever variant it is.
            ChallengeLimits.OpenView(contexts, shown is not null, MarkView, ConsumablesOffered() ? consumablesView : null, view());
            limit.Begin(game, challenge);
            return;
        }
        game.GetGroup(limit.Left).GetSingleEntity()?.Destroy();
        ChallengeLimits.CloseView(shown, UnmarkView);
    }

    private bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && limit.ConsumablesOn(contexts.config.kestrow), limit.Consumables);

    private void MarkView(GameEntity entity) => entity.AddComponent(_viewFlag, entity.CreateComponent(_viewFlag, GameComponentsLookup.componentTypes[_viewFlag]));

    private void UnmarkView(GameEntity entity) => entity.RemoveComponent(_viewFlag);
}
