using Kestrow.Levels.Service.Model;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>
/// Counts a level event in the game state (once per frame with the event), and its first-session twin while the
/// first session lasts. At initialisation both counts are offered to the lifetime-value request under their keys.
/// </summary>
public abstract class LevelEventCountSystem(Contexts contexts, IMatcher<GameEntity> trigger, Func<GameStateContext, int> total,
    Action<GameStateContext, int> setTotal, Func<GameStateContext, int> firstSession, Action<GameStateContext, int> setFirstSession,
    PrivacyService.LtvParam totalParam, PrivacyService.LtvParam firstSessionParam)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        PrivacyService.Instance?.RegisterRetrievingFunction(totalParam, () => total(contexts.gameState));
        PrivacyService.Instance?.RegisterRetrievingFunction(firstSessionParam, () => firstSession(contexts.gameState));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        setTotal(state, LevelService.NextCount(total(state)));
        if (contexts.app.isFirstSession) setFirstSession(state, LevelService.NextCount(firstSession(state)));
    }
}
