/*
 * Grants a template slot by passing the reward inside its template, with the unchanged request,
 * back to BattlePassService.
 */
using Kestrow.Features.BattlePass.Module.Model;

namespace Vexmoor.Ostrane.BattlePass.Views;

public sealed class TemplateGrantBattlePassRewardUseCase : IGrantBattlePassRewardUseCase<TemplateBattlePassRewardConfiguration>
{
    public void Execute(TemplateBattlePassRewardConfiguration configuration, GrantBattlePassRewardRequest request) =>
        BattlePassService.Instance.ClaimReward(configuration.Template.BattlePassRewardConfiguration, request, out _);
}
