using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.Passes.Halloween.Views;

/// <summary>The tokens a completed level pays the running pass: drawn at completion, handed over by the complete popup's token line when it closes.</summary>
public static class LevelEndTokens
{
    public const string Source = "level_end";

    public static void Give(Contexts contexts, IBattlePassConfig pass, int amount) => contexts.battlePass.CreateTokensReceivedEntity(pass, amount, Source, 1);
}
