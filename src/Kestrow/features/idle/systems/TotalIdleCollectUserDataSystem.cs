using Kestrow.Features.Idle.Model;
using Kestrow.Services.Privacy;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Writes the total of coins ever collected on the island under "Game.TotalIdleCollect", and offers it to the
/// lifetime-value request.
/// </summary>
public sealed class TotalIdleCollectUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    public void Initialize() => PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleCollect,
        () => contexts.gameState.TotalIdleCollectOrDefault(0));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.TotalIdleCollect.Added());

    protected override bool Filter(GameStateEntity entity) => entity.hasTotalIdleCollect;

    protected override void Execute(List<GameStateEntity> entities) =>
        BackendService.Instance.GetUserData()?.SetInt(IdleService.TotalIdleCollectKey, entities[^1].totalIdleCollect.Value);
}
