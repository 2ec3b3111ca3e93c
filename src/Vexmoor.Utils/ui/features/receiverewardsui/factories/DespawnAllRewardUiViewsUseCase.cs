using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class DespawnAllRewardUiViewsUseCase(IListRepository<IDisposable<RectTransform>> rewardViewsRepository)
{
    public void Execute()
    {
        foreach (var handle in rewardViewsRepository.Items.ToArray()) handle.Dispose();
        rewardViewsRepository.Clear();
    }
}
