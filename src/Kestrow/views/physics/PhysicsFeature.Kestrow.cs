using Kestrow.Views.Physics;
using Varnix;

namespace Kestrow;

/// <summary>The game's physics: its configuration, then the framework's physics feature that applies it.</summary>
public sealed class PhysicsFeature : Feature
{
    public PhysicsFeature(Contexts contexts)
    {
        Add(new InitializePhysicsFeatureSystem(contexts));
        Add(new Views.Physics.PhysicsFeature(contexts));
    }
}
