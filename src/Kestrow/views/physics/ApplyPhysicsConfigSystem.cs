using Platform.Core;
using Platform.World;
using Varnix;

namespace Kestrow.Views.Physics;

/// <summary>Applies the physics configuration's gravity to the world's physics settings each time it is set or replaced.</summary>
public sealed class ApplyPhysicsConfigSystem : ReactiveSystem<ConfigEntity>
{
    private readonly Contexts _contexts;
    private readonly PhysicsSettings? _settings;

    /// <param name="settings">The physics settings to write; the running host's world settings when none.</param>
    public ApplyPhysicsConfigSystem(Contexts contexts, PhysicsSettings? settings = null) : base(contexts.config)
    {
        _contexts = contexts;
        _settings = settings;
    }

    protected override ICollector<ConfigEntity> GetTrigger(IContext<ConfigEntity> context) => context.CreateCollector(ConfigMatcher.PhysicsConfig);

    protected override void Execute(List<ConfigEntity> entities)
    {
        var settings = _settings ?? (GameHost.Current is { } host ? WorldModule.For(host).Physics : null);
        if (settings is null) return;
        var config = _contexts.config.physics;
        settings.Gravity3D = config.Gravity3D;
        settings.Gravity2D = config.Gravity2D;
    }
}
