using System.Numerics;
using Kestrow.Features.Idle.Views;
using Platform.Scene;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// The hint's marker over the object it points at: the ring on the ground and the arrow turning above it. The
/// object's view makes it when the object becomes the hint's target and destroys it when the mark goes.
/// </summary>
public sealed class ScavengerHuntHintView : SceneComponent
{
    public static ScavengerHuntHintView Create(Transform parent)
    {
        var marker = HuntModels.HintMarker(parent);
        var arrow = marker.Transform.Find("Arrow")?.SceneObject;
        arrow?.AddComponent(new AutoRotateView { _rotation = new Vector3(0, 120, 0) });
        return marker.AddComponent<ScavengerHuntHintView>();
    }
}
