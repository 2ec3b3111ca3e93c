using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The top-most object under the pointer. For UI hits <see cref="Camera"/> is none; for world hits it is the
/// camera whose ray found the object, <see cref="Distance"/> the distance along that ray and
/// <see cref="WorldPoint"/> the point hit.
/// </summary>
public sealed record PointerHit(SceneObject Target, World.Camera? Camera = null, float Distance = 0, Vector3 WorldPoint = default);
