using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge reminder on the older game screen: once, at a level start past the first unlock, and its button leads to the challenges.</summary>
public class ChallengeReminderTests
{
    [Fact]
    public void The_reminder_is_spent_as_it_opens_and_its_button_opens_the_challenges_screen()
    {
        using var assets = new AssetsCopy();
        assets.Write("Kestrow Config", File.ReadAllText(assets.PathOf("Kestrow Config")).Replace("\"_newUiEnabled\": true", "\"_newUiEnabled\": false"));
        using var game = GameHarness.Start(assetsRoot: assets.Root);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the first level started");
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 500);
        // A player who has seen the tutorial: the jumps past its levels would end it and open the daily rewards calendar.
        game.Game.isTutorialComplete = true;
        var first = game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!;
        first.ReplaceChallengeState(ChallengeState.Available);

        // The first challenge opens at level 3: the reminder waits for a level index past it.
        LevelService.StartLevel(3);
        game.RunUntilPastDailyPopups(game.LevelInPlay, 300, "level 4");
        Assert.Null(game.App.Find<ChallengeReminderPopup>());
        LevelService.StartLevel(4);
        game.RunUntilPastDailyPopups(() => game.App.Find<ChallengeReminderPopup>() is not null, 300, "the reminder");
        Assert.True(game.Game.isChallengeReminded);
        game.RunFrames(1);
        Assert.Equal(1, GamePreferences.Store.GetInt(ChallengeReminderUserDataSystem.Key, 0));

        var reminder = game.App.Find<ChallengeReminderPopup>()!;
        game.RunUntil(() => reminder.Button!.RespondsToInteraction && game.IsUnderPointer(reminder.Button), 120, "the highlighted button");
        game.Tap(reminder.Button!);
        game.RunUntil(() => game.Popup<GroupChallengeUiView>() is not null, 120, "the challenges screen");
        game.RunUntil(() => game.App.Find<ChallengeReminderPopup>() is not { LinkedEntity.isEnabled: true }, 120, "the reminder closed");

        LevelService.StartLevel(5);
        game.RunFrames(10);
        Assert.Null(game.App.Find<ChallengeReminderPopup>());
    }
}
