
/*
 * Contract for granting one reward kind; a handler signals failure by throwing.
 */
namespace Vexmoor.Ostrane.BattlePass.Views;

public interface IGrantBattlePassRewardUseCase<in T>
{
    void Execute(T configuration, GrantBattlePassRewardRequest request);
}
