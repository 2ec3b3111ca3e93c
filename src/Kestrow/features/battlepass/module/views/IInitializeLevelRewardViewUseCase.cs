
/*
 * Non-generic base of the typed view handlers, without members.
 */
namespace Vexmoor.Ostrane.BattlePass.Views;

public interface IInitializeLevelRewardViewUseCase;
