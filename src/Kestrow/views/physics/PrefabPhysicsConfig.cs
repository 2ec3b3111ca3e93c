using System.Numerics;
using System.Text.Json.Serialization;

namespace Kestrow.Views.Physics;

/// <summary>
/// The shipped "Kestrow Physics Config" asset that the physics feature applies to the physics engine: gravity
/// along the world's down (+z, the ground being the xy plane) and the usual 2D downward pull. The field values are
/// the game's own, so a configuration that cannot be read falls back to a fresh instance.
/// </summary>
public sealed partial class PrefabPhysicsConfig
{
    [JsonInclude]
    private Vector3 _gravity3D = new(0, 0, 9.81f);

    [JsonInclude]
    private Vector2 _gravity2D = new(0, -9.81f);
}
