/*
 * Discards petitions and reports playing as finished at once, even for a cancelled token. It holds
 * no state, so one shared instance is enough.
 */
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;

public sealed class NopReceiveRewardsUiInteractor : IReceiveRewardsUiInteractor
{
    public static readonly NopReceiveRewardsUiInteractor Instance = new();

    private NopReceiveRewardsUiInteractor()
    {
    }

    public void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions) { }
    public Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken) => Task.CompletedTask;
}
