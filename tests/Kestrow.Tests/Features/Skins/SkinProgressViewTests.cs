using System.Text.Json;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Features.Skins.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Skins;

/// <summary>
/// The skin feature's level-complete popup and its progress-skin bar: the step drawn and stored at set-up, which skin
/// is filled, the full bar's choice, and a choice cut short by a restart.
/// </summary>
public sealed class SkinProgressViewTests
{
    private static string DataWith(string preferencesJson)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skinbar-").FullName;
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), preferencesJson);
        return data;
    }

    private const string NearlyFull = """{"ints": {"Kestrow.Skin.Progress": 95}, "strings": {"Kestrow.Skin.Progress.CurrentSkin": "RetroCar"}}""";

    private static SkinProgressView Bar(GameHarness game) =>
        game.Host.Templates.Instantiate(LevelCompleteSkinPopupView.TemplateName).GetComponent<LevelCompleteSkinPopupView>()!.SkinProgress!;

    private static LevelCompleteSkinPopupView OpenPopup(GameHarness game)
    {
        game.Game.CreateGamePopup(LevelCompleteSkinPopupView.TemplateName, false);
        return game.WaitForPopup<LevelCompleteSkinPopupView>("the level-complete skin popup");
    }

    private static bool ChoiceIsUp(SkinProgressView bar) => bar.ShowOnComplete!.SceneObject.ActiveSelf && bar.GetSkinButton!.IsInteractable;

    [Theory]
    // From 95 every draw of 10 to 19 ends at exactly 100.
    [InlineData(95, 10, 20, 100, 100)]
    [InlineData(40, 10, 20, 50, 59)]
    // A remote maximum at or below the minimum steps by the minimum instead of failing the popup.
    [InlineData(0, 12, 12, 12, 12)]
    [InlineData(0, 12, 5, 12, 12)]
    public void Set_up_draws_the_step_from_the_minimum_below_the_maximum_caps_it_at_100_and_stores_it_at_once(int old, int min, int max, int lowest, int highest)
    {
        using var game = GameHarness.Boot();
        game.Contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>($$"""{"_minProgress": {{min}}, "_maxProgress": {{max}}}""",
            new JsonSerializerOptions { IncludeFields = true })!);
        var bar = Bar(game);
        var seen = new SortedSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            RandomService.Game = new RandomService(seed);
            game.Game.ReplaceSkinProgress(old);
            bar.Setup(game.Contexts);
            Assert.Equal(old, bar.OldProgress);
            Assert.Equal(bar.NewProgress, game.Game.skinProgress.Value);
            seen.Add(bar.NewProgress);
        }
        Assert.Equal((lowest, highest), (seen.Min, seen.Max));
    }

    [Theory]
    // Nothing being filled: the first locked skin by unlock order that is not claimable.
    [InlineData("", "", "", "RetroCar")]
    // Never the previous while another is left.
    [InlineData("", "RetroCar", "", "NeonCar")]
    // With every locked one claimable, one of them other than the previous.
    [InlineData("", "RetroCar", "unlockable:RetroCar,NeonCar", "NeonCar")]
    // Only the previous is left locked: it is offered again.
    [InlineData("", "RetroCar", "owned:NeonCar", "RetroCar")]
    // The skin being filled goes on being filled, even when it is claimable.
    [InlineData("NeonCar", "RetroCar", "unlockable:NeonCar", "NeonCar")]
    // A skin being filled that the player came to own another way is dropped for one still locked.
    [InlineData("RetroCar", "", "owned:RetroCar", "NeonCar")]
    // Nothing left to earn (the previous owned as well): no skin, and the bar hides.
    [InlineData("", "RetroCar", "owned:RetroCar,NeonCar", null)]
    public void The_bar_fills_the_skin_its_rules_pick(string current, string previous, string state, string? expected)
    {
        using var game = GameHarness.Boot();
        var g = game.Game;
        if (current.Length > 0) g.ReplaceSkinProgressCurrentSkin(current);
        if (previous.Length > 0) g.ReplaceSkinProgressPreviousSkin(previous);
        if (state.Split(':') is [var flag, var ids])
        {
            foreach (var id in ids.Split(','))
            {
                if (flag == "owned") g.GetEntityWithSkinId(id)!.isSkinUnlocked = true;
                else g.GetEntityWithSkinId(id)!.isSkinUnlockable = true;
            }
        }
        var bar = Bar(game);
        bar.SceneObject.SetActive(true);
        bar.Setup(game.Contexts);
        Assert.Equal(expected, bar.CurrentSkin?.Id);
        Assert.Equal(expected is not null, bar.SceneObject.ActiveSelf);
        if (expected is not null) Assert.Equal(expected, g.skinProgressCurrentSkin.Value);
    }

    [Fact]
    public void The_popup_holds_continue_through_the_fill_and_a_watched_video_grants_the_full_bars_skin()
    {
        using var game = GameHarness.Boot(DataWith(NearlyFull), DebugAdMode.Ok);
        var popup = OpenPopup(game);
        var bar = popup.SkinProgress!;
        Assert.Equal((95, 100), (bar.OldProgress, bar.NewProgress));
        game.RunUntil(() => ChoiceIsUp(bar), 600, "the full bar's choice");
        Assert.False(popup.ContinueButton!.IsInteractable);
        // The full bar's skin is the previous one now; the stored bar stays full until the choice.
        Assert.Equal((100, "", "RetroCar"), (game.Game.skinProgress.Value, game.Game.skinProgressCurrentSkin.Value, game.Game.skinProgressPreviousSkin.Value));

        bar.GetSkin(bar.GetSkinButton!);
        // Cleared as the video starts, before it ends.
        Assert.Equal((0, ""), (game.Game.skinProgress.Value, game.Game.skinProgressCurrentSkin.Value));
        Assert.False(game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlocked);
        game.RunUntil(() => popup.ContinueButton.IsInteractable, 900, "the continue button after the video");
        Assert.True(game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlocked);
        Assert.Equal("RetroCar", SkinService.Selected(game.Game, "Car"));
        Assert.True(bar.Flare!.ActiveSelf);

        var level = game.Game.CompletedLevelsOrDefault(0);
        game.Tap(popup.ContinueButton);
        game.RunUntil(() => game.Popup<LevelCompleteSkinPopupView>() is null, 600, "the popup closed by continue");
        Assert.Equal(level + 1, game.Game.CompletedLevelsOrDefault(0));
    }

    [Fact]
    public void A_choice_cut_short_offers_another_skin_at_once_after_a_restart_and_letting_it_go_leaves_it_claimable()
    {
        var data = DataWith(NearlyFull);
        using (var first = GameHarness.Boot(data, DebugAdMode.Decline))
        {
            first.KeepData = true;
            var bar = OpenPopup(first).SkinProgress!;
            // The app closes at the choice.
            first.RunUntil(() => ChoiceIsUp(bar), 600, "the full bar's choice");
            first.RunFrames(2);
        }
        using var second = GameHarness.Boot(data, DebugAdMode.Decline);
        var popup = OpenPopup(second);
        var again = popup.SkinProgress!;
        Assert.Equal(("NeonCar", 100, 100), (again.CurrentSkin!.Id, again.OldProgress, again.NewProgress));
        second.RunUntil(() => ChoiceIsUp(again), 600, "the choice offered at once");
        var retro = second.Game.GetEntityWithSkinId("RetroCar")!;
        Assert.False(retro.isSkinUnlocked || retro.isSkinUnlockable);

        // A video without its reward gives the buttons back; the bar is cleared already.
        second.Tap(again.GetSkinButton!);
        second.RunUntil(() => again.GetSkinButton!.IsInteractable, 600, "the buttons back after the declined video");
        Assert.Equal((0, ""), (second.Game.skinProgress.Value, second.Game.skinProgressCurrentSkin.Value));
        Assert.False(second.Game.GetEntityWithSkinId("NeonCar")!.isSkinUnlocked);

        // The closed video's overlay fades out over the popup first.
        second.RunFrames(60);
        second.Tap(again.LoseSkinButton!);
        second.RunUntil(() => popup.ContinueButton!.IsInteractable, 600, "continue after the skin let go");
        var neon = second.Game.GetEntityWithSkinId("NeonCar")!;
        Assert.True(neon.isSkinUnlockable);
        Assert.False(neon.isSkinUnlocked);
    }

    [Theory]
    [InlineData("Well done, Great , Super", false, "Well done|Great|Super")]
    [InlineData("Great job!", false, "Great job!")]
    // The skin popup keeps the empty entry after a trailing comma: a blank title can be drawn.
    [InlineData("Great,", true, "Great|")]
    [InlineData("Great,", false, "Great")]
    public void A_title_list_splits_at_commas_and_trims_its_entries(string text, bool keepEmpty, string entries) =>
        Assert.Equal(entries, string.Join("|", RandomTitle.Entries(text, keepEmpty)));
}

/// <summary>Sideways drags on a skin page: a quick one turns one page, a slow or a vertical one none.</summary>
public sealed class PageScrollTests
{
    [Theory]
    // A quick flick to the left: one page forward, and no more in the same drag.
    [InlineData("-60,0 -120,0 -180,0 -240,0", 2)]
    // A quick flick to the right: one page back.
    [InlineData("60,0 120,0", 0)]
    // Slow: never more than 20 between two drag events, however far it goes.
    [InlineData("-15,0 -30,0 -45,0 -60,0 -75,0 -90,0 -105,0", 1)]
    // Started vertically: the page scrolls and never turns.
    [InlineData("0,-40 0,-80 -60,-80 -120,-80 -180,-80", 1)]
    public void A_drag_turns_at_most_one_page_when_one_step_moves_more_than_20_sideways(string path, int page)
    {
        using var game = GameHarness.Boot();
        var entity = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        var screen = (SkinScreenView)entity.view.Value;
        screen.SetPage(1, initial: true);
        game.RunFrames(30);
        Platform.UI.UiModule.For(game.Host).UpdateLayout();
        var centre = screen.PageContainer!.ScreenRect.Center;
        var from = new System.Numerics.Vector2(centre.X, game.ScreenHeight - centre.Y);
        game.Backend.PressAt(from);
        foreach (var step in path.Split(' ').Select(p => p.Split(',').Select(float.Parse).ToArray()))
            game.Backend.MoveTo(from + new System.Numerics.Vector2(step[0], step[1]));
        game.Backend.Release();
        game.RunFrames(path.Split(' ').Length + 40);
        Assert.Equal(page, screen.Page);
    }
}
