using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>The chest popup of a claimed tier, for a player past the weekly tasks' unlock.</summary>
public sealed class QuestsRewardPopupTests
{
    /// <summary>The game at level 43 with the chest of tier <paramref name="tier"/> of the weekly list opened on <paramref name="reward"/>.</summary>
    private static GameHarness Open(QuestReward reward, int tier = 1) => Open(reward, tier, out _);

    /// <summary>As above; <paramref name="before"/> holds the tickets and challenge moves the player had just before.</summary>
    private static GameHarness Open(QuestReward reward, int tier, out (int Tickets, int Moves) before)
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.RunFrames(30);
        Desktop.WindowShots.CloseModals(game.App);
        game.RunFrames(30);
        before = (Balance(game, "gacha-ticket"), Balance(game, "extra-moves"));
        var weekly = game.Game.weeklyQuestsEntity;
        weekly.ReplaceQuestsGroupRewards([new QuestReward(), reward, new QuestReward()]);
        // The loot system opens the chest on the claimed tier.
        weekly.ReplaceDailyQuestLoot(tier);
        game.RunUntil(() => game.Popup<QuestsRewardPopup>() is not null, 300, "the chest popup");
        return game;
    }

    private static int Balance(GameHarness game, string id) => game.Game.GetEntityWithSecondaryCurrencyId(id)?.SecondaryCurrencyAmountOrDefault(0) ?? 0;

    [Fact]
    public void The_chest_grants_its_tier_at_once_and_shows_a_row_per_reward_the_coins_first()
    {
        var reward = new QuestReward { CoinsMin = 120, CoinsMax = 120, Tickets = 3, ExtraMove = 2, ExtraTime = 0 };
        using var opened = Open(reward, 1, out var before);
        var popup = opened.Popup<QuestsRewardPopup>()!;
        Assert.Equal(before.Tickets + 3, Balance(opened, "gacha-ticket"));
        Assert.Equal(before.Moves + 2, Balance(opened, "extra-moves"));
        Assert.Equal(["", "gacha-ticket", "extra-moves"], popup.RewardViews.OrderBy(r => r.SceneObject.Transform.SiblingIndex).Select(r => r.RewardId));
        Assert.Equal([120, 3, 2], popup.RewardViews.OrderBy(r => r.SceneObject.Transform.SiblingIndex).Select(r => r.CurrentValue));
        Assert.False(popup.SkinNameLabel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_reward_map_lists_each_positive_amount_by_its_currency_in_a_fixed_order_without_coins()
    {
        using var game = Open(new QuestReward());
        var popup = game.Popup<QuestsRewardPopup>()!;
        var map = popup.CreateRewardMapping(new QuestReward { CoinsMin = 5, CoinsMax = 9, Tickets = 1, ExtraLife = 2, UFO = 3, ExtraMove = 4, ExtraTime = 5, Tokens = 0 });
        Assert.Equal([("gacha-ticket", 1), ("extra-life", 2), ("remove-granny", 3), ("extra-moves", 4), ("extra-time", 5)], map.Select(p => (p.Key, p.Value)));

        // A skin reward names the first locked skin of the weekly tasks, with no amount; with none left, there is no entry.
        var skin = QuestsHelper.FirstLockedWeeklySkin();
        Assert.NotNull(skin);
        Assert.Equal([(skin.Id, 0)], popup.CreateRewardMapping(new QuestReward { Skin = true }).Select(p => (p.Key, p.Value)));
        foreach (var locked in SkinService.GetLockedSkins(QuestsHelper.WeeklySkinRewardUnlockType))
            game.Game.GetEntityWithSkinId(locked.Id)!.isSkinUnlocked = true;
        Assert.Empty(popup.CreateRewardMapping(new QuestReward { Skin = true }));
    }

    /// <summary>Closed a second, shaking a second, then the burst: the rewards show and the chest fades; a second on the accept button works.</summary>
    [Fact]
    public void The_chest_shakes_then_bursts_into_the_rewards_and_the_accept_button_works_a_second_later()
    {
        using var game = Open(new QuestReward { Tickets = 2 });
        var popup = game.Popup<QuestsRewardPopup>()!;
        var time = game.Host.Time;
        var start = time.UnscaledTime;
        void At(double seconds) => game.RunUntil(() => time.UnscaledTime >= start + seconds, 1200, seconds + " s");

        At(0.5);
        Assert.Equal((0f, 1f, false), (popup.RewardsGroup!.Alpha, popup.GiftGroup!.Alpha, popup.AcceptButton!.IsInteractable));
        Assert.Equal(1f, popup.GiftTransform!.Transform.LocalScale.X, 3);
        At(1.8);
        Assert.InRange(popup.GiftTransform.Transform.LocalScale.X, 0.85f, 0.95f);
        Assert.Equal(0, popup.RewardsGroup.Alpha);
        At(2.3);
        Assert.Equal(1, popup.RewardsGroup.Alpha);
        Assert.Equal(0, popup.GiftGroup.Alpha, 2);
        Assert.False(popup.AcceptButton.IsInteractable);
        At(3.6);
        Assert.True(popup.AcceptButton.IsInteractable);
        At(4.2);
        Assert.Equal(1, popup.ContinueLabel!.Label.Color.A, 2);
    }
}
