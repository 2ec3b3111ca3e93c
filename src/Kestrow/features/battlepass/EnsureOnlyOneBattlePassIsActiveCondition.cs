using Vexmoor.Utils.Predicates;
using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.BattlePass;

/// <summary>A pass may start only while no other pass runs.</summary>
public sealed class EnsureOnlyOneBattlePassIsActiveCondition(Contexts contexts) : IPredicate<BattlePassEntity>
{
    public bool IsSatisfied(BattlePassEntity pass) => contexts.battlePass.GetFirstActiveBattlePass() is null;
}
