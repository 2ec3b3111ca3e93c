using Kestrow.App;
using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Features.Minigames.CoinMultiplier;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Features.Idle;

/// <summary>
/// The island reminder and the island's button on the game screen of the older interface: the reminder comes once,
/// at the start of its level, and is remembered across a restart; the button shows from the island's level.
/// </summary>
public class IdleReminderTests
{
    /// <summary>Assets whose game configuration has the older interface and the reminder at level 12.</summary>
    private static AssetsCopy OlderInterface()
    {
        var assets = new AssetsCopy();
        var config = File.ReadAllText(assets.PathOf("Kestrow Config"));
        config = config.Replace("\"_newUiEnabled\": true", "\"_newUiEnabled\": false").Replace("\"_idleReminderLevel\": 25", "\"_idleReminderLevel\": 12");
        assets.Write("Kestrow Config", config);
        return assets;
    }

    private static GameHarness Boot(AssetsCopy assets, string? data = null)
    {
        var game = GameHarness.Start(data, assets.Root);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the first level started");
        Assert.False(game.Contexts.config.kestrow.NewUiEnabled);
        return game;
    }

    private static IdleReminderPopup? Reminder(GameHarness game) => game.App.Find<IdleReminderPopup>();

    /// <summary>Starts level 12, the reminder's, and waits for the reminder.</summary>
    private static IdleReminderPopup OpenReminder(GameHarness game)
    {
        LevelService.StartLevel(11);
        game.RunUntil(() => Reminder(game) is not null, 120, "the reminder");
        return Reminder(game)!;
    }

    [Fact]
    public void The_reminder_opens_on_the_start_of_its_level_only_and_once_across_a_restart()
    {
        using var assets = OlderInterface();
        string data;
        using (var game = Boot(assets))
        {
            game.KeepData = true;
            data = game.DataDirectory;
            LevelService.StartLevel(12);
            game.RunFrames(10);
            Assert.Null(Reminder(game));
            Assert.False(game.Game.isIdleReminded);

            OpenReminder(game);
            Assert.True(game.Game.isIdleReminded);
            game.RunFrames(1);
            Assert.Equal(1, GamePreferences.Store.GetInt(IdleReminderUserDataSystem.Key, 0));
        }
        using (var restarted = Boot(assets, data))
        {
            Assert.True(restarted.Game.isIdleReminded);
            LevelService.StartLevel(11);
            restarted.RunFrames(10);
            Assert.Null(Reminder(restarted));
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_menu_bar_interface_or_the_reminder_off_nothing_opens(bool newUi, bool enabled)
    {
        using var assets = OlderInterface();
        using var game = Boot(assets);
        var contexts = game.Contexts;
        contexts.config.ReplaceKestrowConfig(OverriddenConfig<IKestrowConfig>.Wrap(contexts.config.kestrow, new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.NewUiEnabled)] = newUi,
            [nameof(IKestrowConfig.IdleReminderEnabled)] = enabled,
        }));
        LevelService.StartLevel(11);
        game.RunFrames(10);
        Assert.Null(Reminder(game));
        Assert.False(game.Game.isIdleReminded);
    }

    [Fact]
    public void A_tap_beside_the_button_fades_the_highlight_and_the_popup_closes_when_its_bubble_is_over()
    {
        using var assets = OlderInterface();
        using var game = Boot(assets);
        var popup = OpenReminder(game);
        game.RunFrames(60);
        Assert.True(popup.CutoutMaskUI!.Color.A > 0.3f);

        popup.OnPointerClick(new Platform.UI.PointerEventData());
        Assert.False(popup.IsVisible);
        Assert.False(popup.InteractableImage!.RaycastTarget);
        game.RunFrames(70);
        Assert.Equal(0, popup.CutoutMaskUI.Color.A, 3);
        // The lit copy is gone, so a press reaches the real button it lay over, and it no longer answers.
        Assert.False(popup.Button!.SceneObject.ActiveSelf);
        popup.Button.InvokeButtonClick();
        game.RunFrames(1);
        Assert.False(game.Game.isIdleWorld);
        Assert.NotNull(Reminder(game));
        // 1 s before the bubble, 5 s of bubble and its fades: the popup goes by itself.
        game.RunUntil(() => Reminder(game) is null, 60 * 8, "the reminder closed");
    }

    [Fact]
    public void The_highlighted_button_opens_the_island_and_closes_the_reminder_at_once()
    {
        using var assets = OlderInterface();
        using var game = Boot(assets);
        var popup = OpenReminder(game);
        game.RunFrames(20);
        popup.Button!.InvokeButtonClick();
        game.RunUntil(() => game.Game.isIdleWorld, 120, "the idle world");
        game.RunFrames(30);
        Assert.Null(Reminder(game));
    }

    [Fact]
    public void The_islands_button_shows_from_the_islands_level_and_opens_it_unless_a_popup_is_open()
    {
        using var assets = OlderInterface();
        using var game = Boot(assets);
        var button = game.App.Get<IdleWorldOpenButton>();
        var minimum = game.Contexts.config.idle.MinLevelForIdleWorld;
        // A player who has seen the tutorial: reaching its last level would open the daily rewards calendar.
        game.Game.isTutorialComplete = true;
        // The traffic-puzzle reminder of these levels was seen, so only the popup opened below stands in the way.
        game.Contexts.gameState.isTrafficPuzzleReminded = true;
        game.Game.ReplaceCompletedLevels(minimum - 2);
        game.RunFrames(2);
        Assert.False(button.Content!.ActiveSelf);
        game.Game.ReplaceCompletedLevels(minimum - 1);
        game.RunFrames(2);
        Assert.True(button.Content.ActiveSelf);
        Assert.False(button.ClaimButton!.SceneObject.ActiveSelf);

        // A ready area shows the claim shortcut.
        var area = game.Game.GetEntityWithIdleArea(0, 0)!;
        game.Game.GetEntityWithIdleBuilding(0, 0, 0)!.ReplaceIdleStructureLevel(1);
        game.RunFrames(2);
        area.ReplaceIdleLastCollected(TimeService.Instance.UtcNow.AddDays(-1));
        game.RunFrames(3);
        Assert.True(button.ClaimButton.SceneObject.ActiveSelf);

        GenericPopups.OpenNotice(game.Contexts, "Idle.Locked.Title", "MenuScreen.Locked.Idle");
        game.RunFrames(30);
        button.Button!.InvokeButtonClick();
        game.RunFrames(3);
        Assert.False(game.Game.isIdleWorld);
        game.TapPopupButton();
        game.RunFrames(60);
        button.Button.InvokeButtonClick();
        game.RunUntil(() => game.Game.isIdleWorld, 120, "the idle world");
        // The button hides while the island is open and comes back when it closes.
        game.RunFrames(2);
        Assert.False(button.SceneObject.ActiveSelf);
        IdleUiView.Close(game.Contexts);
        game.RunUntil(() => !game.Game.isIdleWorld, 120, "the idle world closed");
        Assert.True(button.SceneObject.ActiveSelf);
    }
}
