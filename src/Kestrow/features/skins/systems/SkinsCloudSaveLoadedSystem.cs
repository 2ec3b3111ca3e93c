using Varnix;

namespace Kestrow.Features.Skins.Systems;

/// <summary>
/// Applies the stored skin state again after a cloud save has been loaded. It runs after the skin write-backs of the
/// frame, so a change made just before the signal is stored first and survives the reload.
/// </summary>
public sealed class SkinsCloudSaveLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override void Execute(List<AppEntity> entities) => SkinsUserDataLoadedSystem.Load(contexts);
}
