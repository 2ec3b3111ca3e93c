using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>A transform's place as a <see cref="TransformData"/>, read and written.</summary>
public static class TransformExtensions
{
    /// <summary>Sets the position first, then the rotation.</summary>
    public static void Apply(this Transform transform, TransformData data)
    {
        transform.Position = data.Position;
        transform.Rotation = data.Rotation;
    }

    public static TransformData GetTransformData(this Transform transform) => new(transform.Position, transform.Rotation);
}
