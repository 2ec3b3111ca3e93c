/*
 * Replaces the tutorial label when the tutorial-level flag is set or cleared: the old label goes
 * first, then a new one is linked to the car with the least health.
 */
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>Shows the tutorial label on the weakest damagable car of the tutorial level, and takes an old one away.</summary>
public sealed class DamageCarsTutorialUiSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const string View = "DamageCarsTutorial";

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Health, GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.DamageCarsTutorialLevel.AddedOrRemoved());

    protected override void Execute(List<GameStateEntity> entities)
    {
        var game = contexts.game;
        if (game.damageCarsTutorialUiEntity is { } old)
        {
            // The unique mark is freed here because the new label takes it below.
            old.isDamageCarsTutorialUi = false;
            old.isDestroyed = true;
        }
        // Checked after the removal, so clearing the flag still takes the old label away.
        if (!contexts.gameState.isDamageCarsTutorialLevel || _cars.count == 0 || !ViewTemplates.IsShipped(View)) return;
        // The count check above rules out a null result; with health 3, 2, 2 the first 2 is
        // picked.
        var weakest = _cars.GetEntities().MinBy(c => c.health.Value)!;
        var label = game.CreateGameCanvasView(View, true);
        label.isDamageCarsTutorialUi = true;
        label.AddLinkedCarEntity(weakest);
    }
}
