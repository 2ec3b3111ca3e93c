using Kestrow.App;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Starts a period from now, once per frame whatever the number of requests, for one consumable; a running period is
/// replaced, not extended. Without a consumable no period starts.
/// </summary>
public sealed class InfiniteLivesStartSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    private static readonly Logger Logger = Log.For(nameof(InfiniteLivesStartSystem));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.InfiniteLivesStart);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (contexts.game.GetInfiniteLivesCurrencyEntity() is not { hasSecondaryCurrencyAmount: true } currency || currency.secondaryCurrencyAmount.Value < 1)
        {
            Logger.Warn("Infinite lives were asked for without an infinite-lives consumable: no period starts.");
            return;
        }
        currency.ReplaceSecondaryCurrencyAmount(currency.secondaryCurrencyAmount.Value - 1);
        var seconds = contexts.config.hasKestrowConfig ? contexts.config.kestrow.InfiniteLivesDurationSeconds : 0;
        contexts.gameState.ReplaceInfiniteLivesEndDateTime(TimeService.Instance.UtcNow.AddSeconds(seconds));
    }
}
