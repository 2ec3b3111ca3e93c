using Kestrow.Core.Collections;

namespace Kestrow.UserData.Currency;

/// <summary>A kind of flying reward particle ("Currency", "Token", ...); equal to another of the same name.</summary>
public sealed class FlyingParticleType : Enumeration
{
    public FlyingParticleType(string name)
        : base(name)
    {
    }
}
