/*
 * Wires the reward overlay's object graph from three scene references and exposes it through
 * IReceiveRewardsUiInteractor. The use cases pass petitions and view handles to each other through
 * the repositories in RepositoriesData, so the wiring relies on each Resolve returning the same
 * holder.
 */
using Platform.Scene;
using Platform.UI;
using ProgressionMap.Cameras.Configuration;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Factories;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;
using Vexmoor.Utils.Layout.Manual;

namespace Vexmoor.Utils.Features.ReceiveRewardsUi.Installers;

/// <summary>
/// An overlay that hands over a batch of rewards: they pop up in a row, fly one after another to their targets and
/// call back on arrival. The overlay is off from the container's build; the configuration comes from elsewhere.
/// </summary>
public sealed class ReceiveRewardsUiInstaller : SceneComponent, IInstaller
{
    public RectTransform _pivot = null!;
    public RectTransform _backgroundOverlay = null!;
    public ManualHorizontalLayout _itemsParentLayout = null!;

    public void Install(IDiContainerBuilder containerBuilder)
    {
        containerBuilder.Bind<TweensData>().FromNew();
        containerBuilder.Bind<RepositoriesData>().FromNew();
        containerBuilder.Bind<ReceiveRewardSequencingData>().FromNew();
        // The layout's own transform is the parent, so spawned views become children of the row
        // that the spawn use case refreshes.
        containerBuilder.Bind<RewardUiViewFactory>().FromFunction(() => new RewardUiViewFactory(_itemsParentLayout.Transform));
        // No other binding here asks for HideUseCase, so without NonLazy nothing in this installer
        // would cause it to be created and run.
        containerBuilder.Bind<HideUseCase>().FromFunction(() => new HideUseCase(_pivot)).WhenInit(hide => hide.Execute()).NonLazy();
        containerBuilder.Bind<SpawnRewardUiViewsUseCase>().FromFunction(c => new SpawnRewardUiViewsUseCase(c.Resolve<RewardUiViewFactory>(),
            c.Resolve<RepositoriesData>().RewardViewsRepository, _itemsParentLayout));
        // Ties leftover views to the container's life: disposing the container despawns whatever
        // is still in the repository.
        containerBuilder.Bind<DespawnAllRewardUiViewsUseCase>().FromFunction(c => new DespawnAllRewardUiViewsUseCase(c.Resolve<RepositoriesData>().RewardViewsRepository))
            .WhenDispose(despawn => despawn.Execute()).NonLazy();
        containerBuilder.Bind<SetPetitionsUseCase>().FromFunction(c => new SetPetitionsUseCase(c.Resolve<RepositoriesData>().PetitionsRepository));
        // The configuration is resolved inside the lambda, so it must be bound by the time this
        // use case is created, not before Install runs.
        containerBuilder.Bind<PlayReceiveRewardsAnimationUseCase>().FromFunction(c => new PlayReceiveRewardsAnimationUseCase(_pivot, _backgroundOverlay,
            c.Resolve<ReceiveRewardsUiConfiguration>().ReceiveRewardFinalRewardScale, c.Resolve<RepositoriesData>().PetitionsRepository,
            c.Resolve<RepositoriesData>().RewardViewsRepository, c.Resolve<TweensData>(), c.Resolve<ReceiveRewardSequencingData>(),
            c.Resolve<SpawnRewardUiViewsUseCase>(), c.Resolve<DespawnAllRewardUiViewsUseCase>()));
        containerBuilder.Bind<IReceiveRewardsUiInteractor>().FromFunction(c => (IReceiveRewardsUiInteractor)new ReceiveRewardsUiInteractor(
            c.Resolve<SetPetitionsUseCase>(), c.Resolve<PlayReceiveRewardsAnimationUseCase>()));
    }
}
