using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class SetPetitionsUseCase(IListRepository<ReceiveRewardPetitionData> petitionsRepository)
{
    public void Execute(IReadOnlyList<ReceiveRewardPetitionData> petitions)
    {
        petitionsRepository.Clear();
        foreach (var petition in petitions) petitionsRepository.Add(petition);
    }
}
