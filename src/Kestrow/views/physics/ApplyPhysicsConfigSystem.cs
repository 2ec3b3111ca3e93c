using Platform.Core;
using Platform.World;
using Varnix;

namespace Kestrow.Views.Physics;

/// <summary>Applies the physics configuration's gravity to the world's physics settings each time it is set or replaced.</summary>
/// <param name="target">The physics settings to write; the running host's world settings when none.</param>
public sealed class ApplyPhysicsConfigSystem(Contexts contexts, PhysicsSettings? target = null) : ReactiveSystem<ConfigEntity>(contexts.config)
{
    protected override ICollector<ConfigEntity> GetTrigger(IContext<ConfigEntity> context) => context.CreateCollector(ConfigMatcher.PhysicsConfig);

    protected override void Execute(List<ConfigEntity> entities)
    {
        var settings = target ?? (GameHost.Current is { } host ? WorldModule.For(host).Physics : null);
        if (settings is null) return;
        var config = contexts.config.physics;
        settings.Gravity3D = config.Gravity3D;
        settings.Gravity2D = config.Gravity2D;
    }
}
