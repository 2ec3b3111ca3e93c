/*
 * Keeps the rewards waiting to be handed over and the disposable handles of the views spawned for
 * them.
 */
using Platform.UI;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Data;

public sealed class RepositoriesData
{
    public readonly ListRepository<ReceiveRewardPetitionData> PetitionsRepository = new();
    public readonly ListRepository<IDisposable<RectTransform>> RewardViewsRepository = new();
}
