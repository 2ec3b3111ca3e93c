/*
 * Sets out the two steps of a reward run: hand over the petitions, then play them.
 */
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;

public interface IReceiveRewardsUiInteractor
{
    void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions);
    Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken);
}
