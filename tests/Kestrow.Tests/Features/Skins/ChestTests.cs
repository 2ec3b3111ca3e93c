/*
 * Checks when a chest falls due after a level and what the chests popup then gives. ChestDueTests
 * runs ChestSystem alone on fresh contexts with a small hand-written configuration, and reads the
 * isChestReady flag it leaves. ChestsPopupTests boots the whole game from saved progress of six
 * completed levels, solves the seventh and opens chests by tap or by video. OpenChests brings
 * those tests to a tappable popup, and gold is measured as the difference between two readings of
 * the wallet.
 */
using System.Text.Json;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Chests.Systems;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;

namespace Kestrow.Tests.Features.Skins;

/// <summary>When a chest is due after a normal level.</summary>
public sealed class ChestDueTests
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each one starts on its own
    /// contexts.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());

    private static global::Kestrow.Contexts Contexts => global::Kestrow.Contexts.sharedInstance;

    /// <summary>
    /// Chest levels here are 10, 15, 20 and so on. The flag is spelled out because a C# bool prints
    /// as "True", which is not valid JSON, and IncludeFields is needed because the values are
    /// fields.
    /// </summary>
    private static void Configure(bool withoutSkins) =>
        Contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>(
            $$"""{"_chestLevelStart": 10, "_chestLevelInterval": 5, "_chestWithoutSkinsEnabled": {{(withoutSkins ? "true" : "false")}}}""",
            new JsonSerializerOptions { IncludeFields = true })!);

    /// <summary>
    /// The unlock type is given both in the skin's data and as a component of its own.
    /// </summary>
    private static void AddChestSkin(string id, bool owned)
    {
        var skin = Contexts.game.CreateEntity();
        skin.AddSkinId(id);
        skin.AddSkinType("Car");
        skin.AddSkinData(new CarSkinData { Id = id, UnlockType = SkinUnlockType.Chest });
        skin.AddSkinUnlockType(SkinUnlockType.Chest);
        skin.isSkinUnlocked = owned;
    }

    /// <summary>
    /// The completed count is one behind the level just finished: 14 stands for finishing level 15.
    /// Type and count are set before the level is flagged complete, and the flag is lowered
    /// afterwards so the next call raises it anew. The chest flag stays in the contexts between
    /// calls.
    /// </summary>
    private static bool CompleteLevel(string type, int completed)
    {
        var system = new ChestSystem(Contexts);
        Contexts.game.ReplaceLevelType(type);
        Contexts.game.ReplaceCompletedLevels(completed);
        Contexts.game.isLevelComplete = true;
        system.Execute();
        Contexts.game.isLevelComplete = false;
        return Contexts.game.isChestReady;
    }

    /// <summary>
    /// With chests from level 10 at every fifth, a count of 14 means level 15, which is due (10 +
    /// 5), while 15 means level 16, which is not.
    /// </summary>
    [Theory]
    [InlineData("locked", false, 14, true)]
    [InlineData("locked", false, 15, false)]
    [InlineData("owned", false, 14, false)]   // every chest skin owned: no chests
    [InlineData("owned", true, 14, true)]     // unless chests without skins are enabled
    [InlineData("none", true, 14, false)]     // no chest skins at all: never
    public void A_chest_is_due_on_a_chest_level_while_it_has_something_to_give(string skins, bool withoutSkins, int completed, bool due)
    {
        Configure(withoutSkins);
        if (skins != "none") AddChestSkin("PoliceCar", owned: skins == "owned");
        Assert.Equal(due, CompleteLevel("Normal", completed));
    }

    [Fact]
    public void Only_normal_levels_recompute_it()
    {
        Configure(false);
        AddChestSkin("PoliceCar", owned: false);
        // Level 10 makes a chest due, and the challenge level leaves that standing. The normal
        // level 11 clears it. The boss level comes at count 14, where a normal level would be due,
        // yet the flag stays false.
        Assert.True(CompleteLevel("Normal", 9));
        Assert.True(CompleteLevel("Challenge", 10));
        Assert.False(CompleteLevel("Normal", 10));
        Assert.False(CompleteLevel("Boss", 14));
    }

    [Fact]
    public void A_chest_of_an_empty_coin_range_pays_its_minimum()
    {
        Contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>("""{"_chestMinCurrency": 50, "_chestMaxCurrency": 51}""",
            new JsonSerializerOptions { IncludeFields = true })!);
        // The upper bound is exclusive, so 50 to 51 leaves only 50, whatever is drawn. The
        // reversed range further down, 80 to 20, falls back to its minimum of 80.
        RandomService.Game = new RandomService(3);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(50, ChestsPopupView.Coins(Contexts)));
        Contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>("""{"_chestMinCurrency": 80, "_chestMaxCurrency": 20}""",
            new JsonSerializerOptions { IncludeFields = true })!);
        Assert.Equal(80, ChestsPopupView.Coins(Contexts));
    }
}

/// <summary>The chests popup of a chest level in the running game.</summary>
public sealed class ChestsPopupTests
{
    /// <summary>The seventh level is the first chest level of the shipped configuration.</summary>
    private static string BeforeTheFirstChestLevel()
    {
        // Writes the preferences file under the default name, so that a game booted on this folder
        // starts with six levels completed and has level 7 in play.
        var data = Directory.CreateTempSubdirectory("kestrow-chests-").FullName;
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName),
            """{"ints": {"Kestrow.CompletedLevels": 6, "Kestrow.HighestLevel": 6}}""");
        return data;
    }

    /// <summary>
    /// Two waits are needed: the popup exists before its chests answer to a tap, and an earlier tap
    /// would be lost.
    /// </summary>
    private static ChestsPopupView OpenChests(GameHarness game)
    {
        game.SolveCurrentLevel();
        ChestsPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<ChestsPopupView>()) is not null, 600, "the chests popup");
        game.RunUntil(() => popup!.ChestUiViews[0].OpenButton!.RespondsToInteraction, 300, "the chests to be tappable");
        return popup!;
    }

    /// <summary>
    /// Read afresh from the wallet at each use, so a caller must store the value before the step it
    /// measures.
    /// </summary>
    private static int Balance => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    [Fact]
    public void The_skin_chest_grants_the_first_chest_skin_a_video_opens_another_and_continue_leads_to_the_complete_popup()
    {
        var data = BeforeTheFirstChestLevel();
        string skin;
        using (var game = GameHarness.Boot(data, DebugAdMode.Ok))
        {
            // The folder must outlive this game, since the second boot below reads the progress
            // saved in it.
            game.KeepData = true;
            var popup = OpenChests(game);
            // Noted before the chest is opened, because the granted skin then leaves the locked
            // list and index 0 would name another.
            skin = SkinService.GetLockedSkins(SkinUnlockType.Chest)[0].Id;
            var best = popup.BestRewardIndex!.Value;
            Assert.False(popup.ContinueButton!.IsInteractable);

            game.Tap(popup.ChestUiViews[best].OpenButton!);
            Assert.True(game.Game.GetEntityWithSkinId(skin)!.isSkinUnlocked);
            // The glow behind the skin turns clockwise a full turn in 5 s: a quarter of it (to 270°) in 1.25 s.
            var flare = popup.ChestUiViews[best].Flare!.SceneObject.Transform;
            // 75 frames at 60 a second are 1.25 s. The glow turns 1.2° a frame, so the 5° of
            // tolerance allows about four frames either way.
            game.RunFrames(75);
            Assert.InRange(Platform.Scene.Rotations.ToEuler(flare.LocalRotation).Z, 265f, 275f);
            Assert.Equal(skin, SkinService.Selected(game.Game, game.Game.GetEntityWithSkinId(skin)!.skinType.Value));
            Assert.True(popup.ContinueButton.IsInteractable);
            // The skin chest first still leaves the others openable, by video only.
            var other = popup.ChestUiViews[(best + 1) % 3];
            Assert.False(other.IsClickable);
            Assert.True(other.RewardedButton!.SceneObject.ActiveSelf);
            Assert.False(popup.ChestUiViews[best].RewardedButton!.SceneObject.ActiveSelf);

            var before = Balance;
            game.Tap(other.RewardedButton);
            game.RunUntil(() => other.IsOpen, 900, "the chest opened by the video");
            var paid = Balance - before;
            // Coin chests pay from 50 to 150 gold here.
            Assert.InRange(paid, 50, 150);
            var report = game.Events("currency_receive").Last().Parameters.ToDictionary(p => p.Key, p => p.Value);
            // The report counts chests from one: ChestIndex 0 is sent as "chest_1".
            Assert.Equal(("chest", "chest_" + (other.ChestIndex + 1)), (report["location"] as string, report["details"] as string));

            // The connection check before the video dims the screen a moment longer.
            game.RunUntil(() => game.IsUnderPointer(popup.ContinueButton), 300, "continue after the video");
            game.Tap(popup.ContinueButton);
            game.RunUntil(() => game.Popup<LevelCompleteDailyPopupView>() is not null, 300, "the level-complete popup");
            Assert.Null(game.Popup<ChestsPopupView>());
            game.PlayCurrentLevelContinue();
            Assert.Equal(7, game.Game.completedLevels.Value);
        }
        // A second game on the same folder shows that both the unlock and the selection were
        // saved, not just held in memory.
        using var again = GameHarness.Boot(data);
        Assert.True(again.Game.GetEntityWithSkinId(skin)!.isSkinUnlocked);
        Assert.Equal(skin, SkinService.Selected(again.Game, again.Game.GetEntityWithSkinId(skin)!.skinType.Value));
    }

    [Fact]
    public void Chests_shown_are_due_no_more_so_a_later_popup_of_the_level_end_does_not_open_them_again()
    {
        // After level 17 the chests opened twice: the puzzle piece's popup asked the level provider for the
        // level-complete popup, and the chests, still due, came in its place again.
        using var game = GameHarness.Boot(BeforeTheFirstChestLevel());
        var popup = OpenChests(game);
        // Without a best reward the first chest is opened; which one it is does not matter here.
        game.Tap(popup.ChestUiViews[popup.BestRewardIndex ?? 0].OpenButton!);
        game.RunUntil(() => game.IsUnderPointer(popup.ContinueButton!), 300, "continue");
        game.Tap(popup.ContinueButton!);
        game.RunUntil(() => game.Popup<ChestsPopupView>() is null, 300, "the chests closed");

        // Makes the puzzle popup's request directly, without having to win a puzzle piece. The 120
        // frames after it give a wrongly reopened popup time to appear.
        PuzzleUiPopupView.OpenLevelCompletePopup(game.Contexts);
        game.RunFrames(120);

        Assert.Null(game.Popup<ChestsPopupView>());
        Assert.False(game.Game.isChestReady);
    }

    [Fact]
    public void A_declined_video_leaves_the_chest_closed_and_its_button_usable()
    {
        using var game = GameHarness.Boot(BeforeTheFirstChestLevel(), DebugAdMode.Decline);
        var popup = OpenChests(game);
        // Any chest but the one with the skin; the remainder wraps round, so a best index of 2
        // gives chest 0. Tapping it uses up the free opening, which leaves the skin chest to the
        // video.
        var coinChest = (popup.BestRewardIndex!.Value + 1) % 3;
        var before = Balance;
        game.Tap(popup.ChestUiViews[coinChest].OpenButton!);
        Assert.InRange(Balance - before, 50, 150);
        Assert.NotEmpty(SkinService.GetLockedSkins(SkinUnlockType.Chest));

        var skinChest = popup.ChestUiViews[popup.BestRewardIndex.Value];
        game.Tap(skinChest.RewardedButton!);
        // The button becoming interactable again is the sign that the video was answered; five
        // more frames let a late reward show itself.
        game.RunUntil(() => skinChest.RewardedButton!.IsInteractable, 900, "the video's answer");
        game.RunFrames(5);
        Assert.False(skinChest.IsOpen);
        Assert.NotEmpty(SkinService.GetLockedSkins(SkinUnlockType.Chest));
    }

    [Fact]
    public void The_harness_plays_through_a_chest_level()
    {
        using var game = GameHarness.Boot(BeforeTheFirstChestLevel());
        var before = Balance;
        game.PlayCurrentLevel();
        Assert.Equal(7, game.Game.completedLevels.Value);
        // The test does not fix which chest the harness opens, so either more gold or an unlocked
        // chest skin will do.
        Assert.True(Balance > before || SkinService.GetUnlockedSkins(SkinUnlockType.Chest).Length > 0);
    }
}
