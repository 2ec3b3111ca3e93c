using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views.Templates;
namespace Kestrow.Views;

/// <summary>
/// What a template reads from the game rather than from its own entity, fed to it when it is shown alone
/// (<see cref="TemplateViewer"/>), so it shows what a player sees in play: the challenge HUD's pills read the run's
/// moves and time left, the golden-car popups the golden car's size. The clock of a run stands still while the
/// template, a modal view, is open.
/// </summary>
public static class TemplateSamples
{
    /// <summary>The budget a sample run shows: moves and seconds left.</summary>
    public const int Moves = 25;

    public const float Seconds = 90;

    /// <summary>The golden car a sample golden-car popup shows: 4 cells long.</summary>
    public const int GoldenCarSize = 1;

    private static bool IsGoldenCarPopup(string template) =>
        template is GoldenCarMultiplierPopupView.TemplateName or MysteryCarMultiplierPopupView.TemplateName;

    private enum Budget
    {
        None,
        Moves,
        Time,
        MovesAndTime,
    }

    private static Budget BudgetOf(string template)
    {
        if (template == ChallengeMovesStartSystem.Asset || template == ChallengeMovesStartSystem.ConsumablesAsset) return Budget.Moves;
        if (template == ChallengeTimeStartSystem.Asset || template == ChallengeTimeStartSystem.ConsumablesAsset) return Budget.Time;
        if (template == ChallengeMovesAndTimeStartSystem.Asset || template == ChallengeMovesAndTimeStartSystem.ConsumablesAsset) return Budget.MovesAndTime;
        return Budget.None;
    }

    /// <summary>Feeds <paramref name="template"/> the run it shows, unless the game has one.</summary>
    public static void Feed(Contexts contexts, string template)
    {
        var game = contexts.game;
        if (IsGoldenCarPopup(template) && !game.hasGoldenCarSizeEvent) game.ReplaceGoldenCarSizeEvent(GoldenCarSize);
        if (game.hasChallengeRemainingMoves || game.hasChallengeRemainingTime || game.hasChallengeRemainingMovesAndTime) return;
        switch (BudgetOf(template))
        {
            case Budget.Moves: game.ReplaceChallengeRemainingMoves(Moves); break;
            case Budget.Time: game.ReplaceChallengeRemainingTime(Seconds); break;
            case Budget.MovesAndTime: game.ReplaceChallengeRemainingMovesAndTime(Moves, Seconds); break;
        }
    }

    /// <summary>Takes back what <see cref="Feed"/> gave <paramref name="template"/>, once it is closed.</summary>
    public static void Remove(Contexts contexts, string template)
    {
        var game = contexts.game;
        switch (BudgetOf(template))
        {
            case Budget.Moves when game.hasChallengeRemainingMoves: game.RemoveChallengeRemainingMoves(); break;
            case Budget.Time when game.hasChallengeRemainingTime: game.RemoveChallengeRemainingTime(); break;
            case Budget.MovesAndTime when game.hasChallengeRemainingMovesAndTime: game.RemoveChallengeRemainingMovesAndTime(); break;
        }
    }
}
