/*
 * Disposes the handle of each spawned reward view and then empties the list, so no disposed handle
 * is left behind in it.
 */
using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class DespawnAllRewardUiViewsUseCase(IListRepository<IDisposable<RectTransform>> rewardViewsRepository)
{
    private readonly IListRepository<IDisposable<RectTransform>> _rewardViewsRepository = rewardViewsRepository;

    public void Execute()
    {
        // Iterates over a copy, so the loop holds even if a disposal changes the repository.
        foreach (var handle in _rewardViewsRepository.Items.ToArray()) handle.Dispose();
        _rewardViewsRepository.Clear();
    }
}
