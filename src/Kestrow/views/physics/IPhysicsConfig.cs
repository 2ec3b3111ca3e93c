using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Physics;

/// <summary>The physics configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("PhysicsConfig"), PrefabConfig, ShippedConfig("Kestrow Physics Config", Order = 180, LoadedBy = typeof(InitializePhysicsFeatureSystem))]
public interface IPhysicsConfig
{
    Vector3 Gravity3D { get; }

    Vector2 Gravity2D { get; }
}
