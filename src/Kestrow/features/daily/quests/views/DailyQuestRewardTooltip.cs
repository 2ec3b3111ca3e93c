using System.Globalization;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Levels.Flow.Views;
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
        if (coins > 0) parts.Add(Coins(texts, coins));
        foreach (var (id, amount) in new[] { ("tickets", reward.Tickets), ("tokens", reward.Tokens), ("moves", reward.ExtraMove), ("time", reward.ExtraTime) })
        {
            if (amount > 0) parts.Add(Amount(texts, id, amount));
        }
        if (reward.Skin) parts.Add(texts.DailyQuestsRewardTooltipSkin);
        return string.Join(", ", parts);
    }

    /// <summary>"+164 coins", in the player's language with the count's own form.</summary>
    public static string Coins(Localization texts, int coins) => texts.DailyQuestsRewardTooltipCoins(Number(coins));

    /// <summary>
    /// "+1 move", "+3 lives": a reward of the reward popup's map by its id (tickets, lives, the granny remover, moves,
    /// time, tokens) in the player's language with the count's own form; an id it does not know stands as it is.
    /// </summary>
    public static string Amount(Localization texts, string id, int amount)
    {
        var n = Number(amount);
        return id switch
        {
            "tickets" => texts.DailyQuestsRewardTooltipTickets(n),
            "lives" => texts.DailyQuestsRewardTooltipLives(n),
            ChallengeConsumablesHelper.RemoveGranny => texts.DailyQuestsRewardTooltipRemoveGranny(n),
            "moves" => texts.DailyQuestsRewardTooltipMoves(n),
            "time" => texts.DailyQuestsRewardTooltipTime(n),
            "tokens" => texts.DailyQuestsRewardTooltipTokens(n),
            _ => "+" + n + " " + id,
        };
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
