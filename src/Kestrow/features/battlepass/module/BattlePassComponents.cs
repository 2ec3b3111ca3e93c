#nullable disable
using Kestrow.UserData.Currency;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>Marks the pass entity, one per configured pass.</summary>
[BattlePass]
public sealed class BattlePassComponent : IComponent
{
}

/// <summary>The pass's event id, on every entity of the pass but listener entities.</summary>
[BattlePass]
public sealed class BattlePassIdComponent : IComponent
{
    public string Value;
}

/// <summary>Particle type of the pass's flying tokens, named by its token id; the seasonal passes replace it.</summary>
[BattlePass]
public sealed class BattlePassFlyingParticleTypeComponent : IComponent
{
    public FlyingParticleType Value;
}
