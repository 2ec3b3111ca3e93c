using Varnix.CodeGeneration;

/// <summary>The physics configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("PhysicsConfig"), PrefabConfig]
public interface IPhysicsConfig
{
}
