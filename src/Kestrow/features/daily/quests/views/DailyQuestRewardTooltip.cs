using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>
/// A tier goal's reward hint: one part per reward the tier holds (today's coins, tickets, tokens, moves, time, a skin),
/// each "+N" beside its icon; lives and UFOs are not shown. Also the short reward texts the reward popups share.
/// </summary>
public sealed class DailyQuestRewardTooltip : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public SceneObject? CoinsParent;
    public UiLabel? CoinsLabel;
    public SceneObject? TicketParent;
    public UiLabel? TicketLabel;
    public SceneObject? TokenParent;
    public UiLabel? TokenLabel;
    public SceneObject? ExtraMoveParent;
    public UiLabel? ExtraMoveLabel;
    public SceneObject? ExtraTimeParent;
    public UiLabel? ExtraTimeLabel;
    public SceneObject? SkinParent;

    /// <summary>The width each shown part takes in the row; the shown parts stand side by side, centred.</summary>
    public float PartWidth = 110;

    public void Setup(QuestReward reward)
    {
        var coins = DailyQuestService.GetCoinReward(reward.CoinsMin, reward.CoinsMax);
        Part(CoinsParent, CoinsLabel, coins);
        Part(TicketParent, TicketLabel, reward.Tickets);
        Part(TokenParent, TokenLabel, reward.Tokens);
        Part(ExtraMoveParent, ExtraMoveLabel, reward.ExtraMove);
        Part(ExtraTimeParent, ExtraTimeLabel, reward.ExtraTime);
        SkinParent?.SetActive(reward.Skin);
        Arrange();
    }

    private static void Part(SceneObject? parent, UiLabel? label, int amount)
    {
        parent?.SetActive(amount > 0);
        if (amount > 0 && label is not null) label.Text = "+" + Number(amount);
    }

    /// <summary>Puts the shown parts in one centred row, so a tier with one reward shows it in the middle.</summary>
    private void Arrange()
    {
        var shown = new[] { CoinsParent, TicketParent, TokenParent, ExtraMoveParent, ExtraTimeParent, SkinParent }
            .Where(p => p is { ActiveSelf: true }).ToArray();
        for (var i = 0; i < shown.Length; i++)
            shown[i]!.RectTransform().AnchoredPosition = new Vector2((i - (shown.Length - 1) / 2f) * PartWidth, 0);
    }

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
