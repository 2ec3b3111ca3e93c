using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.Passes.Halloween.Views;

/// <summary>The tokens a completed level pays the running pass: drawn at completion, handed over once when its popup closes or the next level starts.</summary>
public static class LevelEndTokens
{
    public const string Source = "level_end";

    /// <summary>Gives the level's tokens to the first running pass that takes them and forgets them; returns the tokens given.</summary>
    public static int HandOver(Contexts contexts)
    {
        if (Take(contexts) is not { } tokens) return 0;
        Give(contexts, tokens.Pass, tokens.Amount);
        return tokens.Amount;
    }

    /// <summary>Forgets the level's tokens and says which pass takes how many; none when no pass takes them.</summary>
    public static (IBattlePassConfig Pass, int Amount)? Take(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasLevelEndToken) return null;
        var amount = game.levelEndToken.Value;
        game.RemoveLevelEndToken();
        if (amount <= 0 || contexts.battlePass.GetFirstActiveBattlePassWithLevelCompleteAsTokenSource() is not { } pass) return null;
        return (pass.battlePassConfig.Value, amount);
    }

    public static void Give(Contexts contexts, IBattlePassConfig pass, int amount) => contexts.battlePass.CreateTokensReceivedEntity(pass, amount, Source, 1);
}
