using Varnix;

namespace Kestrow;

public partial class Contexts
{
    /// <summary>The live battle passes: pass entities with a configuration that are not marked destroyed.</summary>
    public static readonly IMatcher<BattlePassEntity> BattlePassesMatcher = BattlePassMatcher
        .AllOf(BattlePassMatcher.BattlePass, BattlePassMatcher.BattlePassConfig)
        .NoneOf(BattlePassMatcher.BattlePassDestroyed);
}
