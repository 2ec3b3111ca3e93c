using Kestrow.App;
using Kestrow.Levels.Service;
using Kestrow.Services;
using Kestrow.UserData.Records.GameState;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Timed infinite lives: a consumable starts a period in which challenge plays cost no life; its end survives restarts.</summary>
public sealed class InfiniteLivesFeature : Feature
{
    public const string CurrencyId = "infinite-lives";

    public InfiniteLivesFeature(Contexts contexts)
    {
        Add(new InfiniteLivesStartSystem(contexts));
        Add(new InfiniteLivesActiveSystem(contexts));
        Add(new InfiniteLivesEndDateTimeUserDataSystem(contexts));
    }
}

public static class InfiniteLivesGameContextExtension
{
    /// <summary>The "infinite-lives" currency entity, or none when the currency is not configured.</summary>
    public static GameEntity? GetInfiniteLivesCurrencyEntity(this GameContext game) => game.GetEntityWithSecondaryCurrencyId(InfiniteLivesFeature.CurrencyId);
}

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

/// <summary>
/// A period is active until its end; the first frame at or after it ends the period. It sleeps until the end, on the
/// wall clock's alarms, or until the end or the active mark is changed from elsewhere.
/// </summary>
public sealed class InfiniteLivesActiveSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = new(contexts.gameState.CreateCollector(
        GameStateMatcher.AnyOf(GameStateMatcher.InfiniteLivesEndDateTime, GameStateMatcher.InfiniteLivesActive).AddedOrRemoved()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        Update();
        _wake.Clear();
    }

    private void Update()
    {
        var state = contexts.gameState;
        _wake.Date.Cancel();
        if (!state.hasInfiniteLivesEndDateTime) return;
        var end = state.infiniteLivesEndDateTime.Value;
        var active = TimeService.Instance.UtcNow < end;
        state.isInfiniteLivesActive = active;
        if (active)
            _wake.Date.At(TimeService.WallTime(end));
        else
            state.RemoveInfiniteLivesEndDateTime();
    }
}

