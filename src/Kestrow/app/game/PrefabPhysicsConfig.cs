/// <summary>The shipped "Kestrow Physics Config" asset that the physics feature applies to the physics engine.</summary>
public sealed class PrefabPhysicsConfig : SearchableMonoBehaviour, IPhysicsConfig
{
}
