/*
 * Describes a template slot by asking BattlePassService for the view data of the reward inside its
 * template.
 */
using Kestrow.Features.BattlePass.Module.Model;

namespace Vexmoor.Ostrane.BattlePass.Views;

public sealed class TemplateInitializeLevelRewardViewUseCase : IInitializeLevelRewardViewUseCase<TemplateBattlePassRewardConfiguration>
{
    public InitializeBattlePassRewardData Execute(TemplateBattlePassRewardConfiguration configuration) =>
        BattlePassService.Instance.GetInitializeRewardData(configuration.Template.BattlePassRewardConfiguration);
}
