using System.Numerics;
using Kestrow;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Core;
using Platform.Scene;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// The hint's marker over the object it points at: the ring on the ground and the arrow turning above it. The
/// object's view asks for it, on an entity of its own with the object's position, when the object becomes the hint's
/// target, and destroys that entity when the mark goes; the marker stands wherever its entity's position says.
/// </summary>
public sealed class ScavengerHuntHintView : EngineView, IPosition3Listener
{
    public const string TemplateName = "ScavengerHuntHintView";

    /// <summary>The marker as its template builds it.</summary>
    public static SceneObject Template()
    {
        var root = new SceneObject(TemplateName);
        var marker = HuntModels.HintMarker(root.Transform);
        var arrow = marker.Transform.Find("Arrow")?.SceneObject;
        arrow?.AddComponent(new AutoRotateView { _rotation = new Vector3(0, 120, 0) });
        root.AddComponent<ScavengerHuntHintView>();
        return root;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddPosition3Listener(this);
        if (entity.hasPosition3) OnPosition3(entity, entity.position3.Value);
    }

    public void OnPosition3(GameEntity entity, Vector3 value) => Transform.Position = HuntFrame.ToWorld(value);
}
