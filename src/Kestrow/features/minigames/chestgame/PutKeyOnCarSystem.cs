using Varnix;

namespace ChestGame;

/// <summary>Puts the chest key on one car of a key level.</summary>
public sealed class PutKeyOnCarSystem : ISystem
{
    public PutKeyOnCarSystem(Contexts contexts)
    {
    }
}
