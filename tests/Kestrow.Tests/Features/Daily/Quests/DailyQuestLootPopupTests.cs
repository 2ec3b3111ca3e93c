using System.Text.Json.Nodes;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>
/// The plain loot popup of a claimed daily tier, in the game configured as a server may configure it (weekly tasks
/// and tickets both off, the popup's only way in): its answers pressed as a player presses them.
/// </summary>
public sealed class DailyQuestLootPopupTests
{
    private static GameHarness Boot(bool rewarded, DebugAdMode ads = DebugAdMode.Ok)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-loot-").FullName;
        FeatureSwitches.SwitchOff(data, [.. FeatureSwitches.InterruptingPlay, "WeeklyQuests_Enabled", "Kestrow_TicketsEnabled"]);
        var path = Path.Combine(data, FeatureSwitches.RemoteConfigFile);
        var values = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        values["DailyQuests_DailyQuestsRewarded"] = rewarded;
        File.WriteAllText(path, values.ToJsonString());
        var game = GameHarness.Boot(data, ads);
        game.DismissDailyPopups();
        return game;
    }

    private static DailyQuestLootPopup Open(GameHarness game, int tier)
    {
        game.Game.dailyQuestsEntity!.ReplaceDailyQuestLoot(tier);
        var popup = game.WaitForPopup<DailyQuestLootPopup>("the loot popup");
        // The player answers once it stands still.
        game.RunFrames(120);
        return popup;
    }

    private static bool Closed(GameHarness game, DailyQuestLootPopup popup) => popup.LinkedEntity is not { isEnabled: true, isDestroyed: false };

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Claim_pays_the_coins_it_shows_once_and_closes(int tier)
    {
        using var game = Boot(rewarded: false);
        var wallet = BackendService.Instance.GetWallet()!;
        var before = wallet.GetBalance(CurrencyService.GoldCurrencyId);

        var popup = Open(game, tier);
        Assert.True(popup.Button!.SceneObject.ActiveInHierarchy && !popup.RewardedButton!.SceneObject.ActiveInHierarchy);
        Assert.Same(popup.Gifts[tier], popup.Gift!.Image.Sprite);
        var shown = int.Parse(popup.CoinsLabel!.Text.TrimStart('x'), System.Globalization.CultureInfo.InvariantCulture);
        var reward = game.Contexts.config.dailyQuests.Rewards[tier];
        Assert.InRange(shown, reward.CoinsMin, Math.Max(reward.CoinsMin, reward.CoinsMax - 1));

        game.Tap(popup.Button);
        game.RunUntil(() => Closed(game, popup), 300, "the loot popup closed");
        game.RunFrames(60);
        Assert.Equal(before + shown, wallet.GetBalance(CurrencyService.GoldCurrencyId));
        Assert.Null(game.Popup<DailyQuestLootPopup>());
    }

    /// <summary>A skin loot with rewarded tasks: the skin is the player's as the popup opens, and its video button closes it whatever the video did.</summary>
    [Theory]
    [InlineData(DebugAdMode.Ok)]
    [InlineData(DebugAdMode.Decline)]
    public void A_skin_loot_s_video_button_closes_it_and_the_skin_stays(DebugAdMode ads)
    {
        using var game = Boot(rewarded: true, ads);
        // The shipped catalogue has no daily-task skin: one locked skin is made one, as a catalogue may have it.
        Assert.Empty(SkinService.GetLockedSkins(SkinUnlockType.DailyQuests));
        game.Game.GetGroup(GameMatcher.SkinId).GetEntities().First(e => !e.isSkinUnlocked && e.hasSkinUnlockType).ReplaceSkinUnlockType(SkinUnlockType.DailyQuests);
        var locked = SkinService.GetLockedSkins(SkinUnlockType.DailyQuests).Select(s => s.Id).ToList();
        game.Contexts.config.dailyQuests.Rewards[1].Skin = true;
        game.Game.isDailyQuestFirstLoot = false;

        var popup = Open(game, 1);
        Assert.True(popup.RewardedButton!.SceneObject.ActiveInHierarchy && !popup.Button!.SceneObject.ActiveInHierarchy);
        var given = Assert.Single(locked.Except(SkinService.GetLockedSkins(SkinUnlockType.DailyQuests).Select(s => s.Id)));
        Assert.StartsWith("New skin: ", popup.NewSkinLabel!.Text, StringComparison.Ordinal);
        // The skin stands alone in the gift's place: its picture loaded there, the coin, ticket and skin holders hidden.
        Assert.False(popup.CoinParent!.ActiveSelf || popup.TicketParent!.ActiveSelf || popup.SkinParent!.ActiveSelf);
        Assert.NotNull(popup.Gift!.Image.Sprite);
        Assert.DoesNotContain(popup.Gift.Image.Sprite, popup.Gifts);

        game.Tap(popup.RewardedButton);
        game.RunUntil(() => Closed(game, popup), 900, "the loot popup closed after the video");
        Assert.True(game.Game.isDailyQuestFirstLoot);
        Assert.True(game.Game.GetEntityWithSkinId(given)!.isSkinUnlocked);
    }
}
