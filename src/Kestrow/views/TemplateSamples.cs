using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Views.Templates;
using Varnix.CodeGeneration;
namespace Kestrow.Views;

/// <summary>
/// What a template reads from the game rather than from its own entity, fed to it when it is shown alone
/// (<see cref="TemplateViewer"/>), so it shows what a player sees in play: the challenge HUD's pills read the run's
/// moves and time left, the golden-car popups the golden car's size, the tasks screen today's tasks all collected
/// (its "all complete" state), the jackpot screen its first run (with the hint that asks for a pick). What a sample changes in the game's own state is put back when the template closes. The clock of a run stands still while the
/// template, a modal view, is open.
/// </summary>
public static partial class TemplateSamples
{
    /// <summary>The budget a sample run shows: moves and seconds left.</summary>
    public const int Moves = 25;

    public const float Seconds = 90;

    /// <summary>The golden car a sample golden-car popup shows: 4 cells long.</summary>
    public const int GoldenCarSize = 1;

    private static bool IsGoldenCarPopup(string template) =>
        template is GoldenCarMultiplierPopupView.TemplateName or MysteryCarMultiplierPopupView.TemplateName;

    /// <summary>Today's tasks as they stood before the tasks screen was shown with them all collected.</summary>
    [ProcessStatic] private static partial DailyTask[]? TasksBefore { get; set; }

    private static bool IsTasksScreen(string template) => template == DailyQuestViews.WeeklyScreen;

    /// <summary>Whether the jackpot's hint had been seen before the jackpot screen was shown as a first run.</summary>
    [ProcessStatic] private static partial bool? JackpotHintSeen { get; set; }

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

    /// <summary>
    /// Gives the entity a template is shown on what the template reads from its entity: a pass's popups and screens
    /// the pass that is running (else the first the game knows), as the pass's service gives them when it opens them.
    /// </summary>
    public static void Link(Contexts contexts, GameEntity stub, string template)
    {
        if (!template.StartsWith("BattlePass", StringComparison.Ordinal) || stub.hasBattlePassBridge) return;
        var passes = contexts.battlePass.GetGroup(BattlePassMatcher.BattlePassConfig).GetEntities();
        if ((passes.FirstOrDefault(p => p.isBattlePassActive) ?? passes.FirstOrDefault()) is { } pass) stub.AddBattlePassBridge(pass);
    }

    /// <summary>Feeds <paramref name="template"/> the run it shows, unless the game has one.</summary>
    public static void Feed(Contexts contexts, string template)
    {
        var game = contexts.game;
        if (IsGoldenCarPopup(template) && !game.hasGoldenCarSizeEvent) game.ReplaceGoldenCarSizeEvent(GoldenCarSize);
        if (IsTasksScreen(template) && game.dailyQuestsEntity is { hasTodaysDailyQuests: true } daily && TasksBefore is null)
        {
            TasksBefore = daily.todaysDailyQuests.Value;
            var done = (DailyTask[])TasksBefore.Clone();
            for (var i = 0; i < done.Length; i++) done[i] = done[i] with { Progress = done[i].Target, Collected = true };
            daily.ReplaceTodaysDailyQuests(done);
        }
        if (template == BoosterJackpotUiView.TemplateName && JackpotHintSeen is null)
        {
            JackpotHintSeen = contexts.gameState.isBoosterJackpotTutorialSeen;
            contexts.gameState.isBoosterJackpotTutorialSeen = false;
        }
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
        if (IsTasksScreen(template) && TasksBefore is { } before)
        {
            game.dailyQuestsEntity?.ReplaceTodaysDailyQuests(before);
            TasksBefore = null;
        }
        if (template == BoosterJackpotUiView.TemplateName && JackpotHintSeen is { } seen)
        {
            contexts.gameState.isBoosterJackpotTutorialSeen = seen;
            JackpotHintSeen = null;
        }
        switch (BudgetOf(template))
        {
            case Budget.Moves when game.hasChallengeRemainingMoves: game.RemoveChallengeRemainingMoves(); break;
            case Budget.Time when game.hasChallengeRemainingTime: game.RemoveChallengeRemainingTime(); break;
            case Budget.MovesAndTime when game.hasChallengeRemainingMovesAndTime: game.RemoveChallengeRemainingMovesAndTime(); break;
        }
    }
}
