using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>
/// The hand-written part of the token amount systems ("{id}_TokenAmount"): only the passes load, a negative stored
/// amount reads as 0, and the previous amount starts from the loaded one.
/// </summary>
public sealed partial class TokenAmountUserDataSystem
{
    /// <summary>What follows the pass id in the key.</summary>
    public const string KeySuffix = "_TokenAmount";

    public static string GetKey(string battlePassId) => KeyOf(battlePassId);

    protected override bool Loads(BattlePassEntity pass) => Contexts.BattlePassesMatcher.Matches(pass);

    public override void Initialize()
    {
        base.Initialize();
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            var amount = Math.Max(pass.battlePassTokenAmount.Value, 0);
            pass.ReplaceBattlePassPreviousTokenAmount(amount);
            if (amount != pass.battlePassTokenAmount.Value) pass.ReplaceBattlePassTokenAmount(amount);
        }
    }
}
