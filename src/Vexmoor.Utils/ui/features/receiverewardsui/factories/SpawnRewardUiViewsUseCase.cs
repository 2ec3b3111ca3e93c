/*
 * Turns petitions into reward views, in order, and stores each view's handle in the repository
 * from which the views are later despawned. A skipped petition leaves no gap: starting from an
 * empty repository, if the second of three fails, the third petition's view sits at index 1.
 */
using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Layout.Manual;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;

public sealed class SpawnRewardUiViewsUseCase(RewardUiViewFactory rewardUiViewFactory, IListRepository<IDisposable<RectTransform>> rewardViewsRepository,
    ManualHorizontalLayout itemsParentLayout)
{
    private readonly RewardUiViewFactory _rewardUiViewFactory = rewardUiViewFactory;
    private readonly IListRepository<IDisposable<RectTransform>> _rewardViewsRepository = rewardViewsRepository;
    private readonly ManualHorizontalLayout _itemsParentLayout = itemsParentLayout;

    /// <summary>A view that cannot be made is skipped; the row is laid out once at the end.</summary>
    public void Execute(IReadOnlyList<ReceiveRewardPetitionData> petitions)
    {
        foreach (var petition in petitions)
        {
            if (!_rewardUiViewFactory.TryCreate(new RewardUiViewFactoryDefinition(petition.Template, petition.OnCreated), out var handle)) continue;
            handle.Value.Transform.LocalReset();
            _rewardViewsRepository.Add(handle);
        }
        // Runs even when no view was made, so an empty batch refreshes the row too.
        _itemsParentLayout.Refresh();
    }
}
