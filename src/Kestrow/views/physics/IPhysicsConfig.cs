using System.Numerics;
using Kestrow.App;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Physics;

/// <summary>The physics configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("PhysicsConfig"), PrefabConfig]
public interface IPhysicsConfig
{
    Vector3 Gravity3D { get; }

    Vector2 Gravity2D { get; }
}
