using Kestrow;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>Enough levels are completed: at least the pass's start level minus one.</summary>
public sealed class CanStartBattlePassOnCurrentCondition(Contexts contexts) : IPredicate<BattlePassEntity>
{
    private readonly Contexts _contexts = contexts;

    public bool IsSatisfied(BattlePassEntity pass) =>
        _contexts.game.CompletedLevelsOrDefault(0) >= pass.battlePassConfig.Value.BattlePassStartLevel - 1;
}
