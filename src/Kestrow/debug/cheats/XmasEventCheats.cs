using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("XMas")]
public sealed class XmasEventCheats
{
    public void RollNewXMasQuests() => XMas.QuestService.RollNewQuests();

    public void ResetXMasTimer() => XMas.QuestService.RollNewQuests();

    /// <summary>Left without an effect: the event's bar fills from the tasks' snowflakes.</summary>
    public void FillXMasBar()
    {
    }

    public void XMasAllCompleted()
    {
        var game = Contexts.sharedInstance.game;
        if (game.hasXMasDailyQuests) game.ReplaceXMasDailyQuests(Completed(game.xMasDailyQuests.Value));
    }

    /// <summary>A copy of the tasks with every one's progress at its target.</summary>
    internal static DailyTask[] Completed(DailyTask[] tasks)
    {
        var done = (DailyTask[])tasks.Clone();
        for (var i = 0; i < done.Length; i++) done[i].Progress = done[i].Target;
        return done;
    }
}
