using System.Numerics;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>An obstacle: a traffic cone.</summary>
public sealed class ObstacleView : BoardPieceView
{
    protected override void Build()
    {
        BoardModels.Part(Transform, "Base", MeshFactory.Box(new Vector3(0.6f, 0.6f, 0.08f)), BoardModels.Cone, new Vector3(0, 0, -0.04f));
        var cone = BoardModels.Part(Transform, "Cone", MeshFactory.Cylinder(0.2f, 0.5f, 16), BoardModels.Cone, new Vector3(0, 0, -0.33f));
        cone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var stripe = BoardModels.Part(Transform, "Stripe", MeshFactory.Cylinder(0.215f, 0.1f, 16), BoardModels.ConeStripe, new Vector3(0, 0, -0.36f));
        stripe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    }
}
