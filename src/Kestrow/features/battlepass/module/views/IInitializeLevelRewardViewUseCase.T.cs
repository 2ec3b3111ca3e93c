
/*
 * Contract for describing one reward kind as view data.
 */
namespace Vexmoor.Ostrane.BattlePass.Views;

public interface IInitializeLevelRewardViewUseCase<in T> : IInitializeLevelRewardViewUseCase
{
    InitializeBattlePassRewardData Execute(T configuration);
}
