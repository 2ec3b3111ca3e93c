using Varnix;

namespace ChestGame;

/// <summary>Persists the collected chest keys.</summary>
public sealed class CollectedKeysUserDataSystem : ISystem
{
    public CollectedKeysUserDataSystem(Contexts contexts)
    {
    }
}
