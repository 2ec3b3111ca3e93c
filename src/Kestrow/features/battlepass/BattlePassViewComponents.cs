#nullable disable
using Kestrow.Features.BattlePass.Model;
using Varnix;

namespace Kestrow.Features.BattlePass;

/// <summary>
/// The pass (its BattlePass entity) that a battle-pass screen or popup shows; <c>BattlePassService</c> adds it on
/// the entity of the view it opens.
/// </summary>
public sealed class BattlePassBridgeComponent : IComponent
{
    public BattlePassEntity Value;
}

/// <summary>
/// Which chest a pass reward popup opens; the seasonal passes' reward grants replace it on the popup's entity.
/// </summary>
public sealed class BattlePassChestType : IComponent
{
    public ChestType Value;
}

