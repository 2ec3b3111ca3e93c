using System.Globalization;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Texts;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The short text of a tier reward: today's coins, tickets, tokens, moves, time and a skin.</summary>
public static class DailyQuestRewardTooltip
{
    /// <summary>What the tier pays, in the player's language: today's coins and each other reward it holds.</summary>
    public static string Text(Contexts contexts, QuestReward reward)
    {
        var texts = contexts.app.Texts();
        var parts = new List<string>();
        var coins = DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax);
        if (coins > 0) parts.Add(texts.DailyQuestsRewardTooltipCoins(Amount(coins)));
        if (reward.Tickets > 0) parts.Add(texts.DailyQuestsRewardTooltipTickets(Amount(reward.Tickets)));
        if (reward.Tokens > 0) parts.Add(texts.DailyQuestsRewardTooltipTokens(Amount(reward.Tokens)));
        if (reward.ExtraMove > 0) parts.Add(texts.DailyQuestsRewardTooltipMoves(Amount(reward.ExtraMove)));
        if (reward.ExtraTime > 0) parts.Add(texts.DailyQuestsRewardTooltipTime(Amount(reward.ExtraTime)));
        if (reward.Skin) parts.Add(texts.DailyQuestsRewardTooltipSkin);
        return string.Join(", ", parts);
    }

    private static string Amount(int value) => value.ToString(CultureInfo.InvariantCulture);
}
