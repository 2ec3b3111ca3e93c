using Varnix;

namespace Kestrow.Views.Physics;

/// <summary>Applies the physics configuration to the physics engine.</summary>
public sealed class PhysicsFeature : Feature
{
    public PhysicsFeature(Contexts contexts)
    {
        Add(new ApplyPhysicsConfigSystem(contexts));
    }
}
