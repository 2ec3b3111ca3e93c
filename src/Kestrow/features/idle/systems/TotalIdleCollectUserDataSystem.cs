using Kestrow.Services.Privacy;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Writes the total of coins ever collected on the island under "Game.TotalIdleCollect" (its [Persisted]), and
/// offers it to the lifetime-value request.
/// </summary>
public sealed partial class TotalIdleCollectUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.IdleCollect, () => contexts.gameState.TotalIdleCollectOrDefault(0));
    }
}
