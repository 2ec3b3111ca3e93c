/*
 * Replaces the stored batch of petitions: the repository is cleared before the new ones are added,
 * so repeated calls don't accumulate and an empty list leaves it empty.
 */
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class SetPetitionsUseCase(IListRepository<ReceiveRewardPetitionData> petitionsRepository)
{
    private readonly IListRepository<ReceiveRewardPetitionData> _petitionsRepository = petitionsRepository;

    public void Execute(IReadOnlyList<ReceiveRewardPetitionData> petitions)
    {
        _petitionsRepository.Clear();
        foreach (var petition in petitions) _petitionsRepository.Add(petition);
    }
}
