/*
 * Forwards both interactor calls to their use cases and keeps no batch itself. The installer gives
 * both use cases the petitions repository, which is how a batch set by one call reaches the next.
 */
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;

public sealed class ReceiveRewardsUiInteractor(SetPetitionsUseCase setPetitionsUseCase, PlayReceiveRewardsAnimationUseCase playReceiveRewardsAnimationUseCase)
    : IReceiveRewardsUiInteractor
{
    private readonly SetPetitionsUseCase _setPetitionsUseCase = setPetitionsUseCase;
    private readonly PlayReceiveRewardsAnimationUseCase _playReceiveRewardsAnimationUseCase = playReceiveRewardsAnimationUseCase;

    /// <summary>
    /// Replaces the earlier batch instead of adding to it.
    /// </summary>
    public void SetPetitions(IReadOnlyList<ReceiveRewardPetitionData> petitions) => _setPetitionsUseCase.Execute(petitions);
    public Task PlayReceiveRewardsAnimation(CancellationToken cancellationToken) => _playReceiveRewardsAnimationUseCase.Execute(cancellationToken);
}
