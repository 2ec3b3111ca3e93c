/*
 * Runs the token amount update as a sub-feature, placed right after the received-token booster
 * system.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.BattlePass.Tokens.Systems;

namespace Vexmoor.Ostrane.BattlePass;

public sealed class BattlePassTokensFeature : Feature
{
    public BattlePassTokensFeature(Contexts contexts) => Add(new UpdateTokensAmountSystem(contexts));
}
