using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;

public sealed class ReceiveRewardsUiInteractor(SetPetitionsUseCase setPetitionsUseCase, PlayReceiveRewardsAnimationUseCase playReceiveRewardsAnimationUseCase)
    : IReceiveRewardsUiInteractor
{
    public void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions) => setPetitionsUseCase.Execute(petitions);
    public Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken) => playReceiveRewardsAnimationUseCase.Execute(cancellationToken);
}
