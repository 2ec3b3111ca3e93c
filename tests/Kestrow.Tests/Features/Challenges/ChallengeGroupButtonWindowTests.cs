using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Platform.UI;

namespace Kestrow.Tests.Features.Challenges;

[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public class ChallengeGroupButtonWindowTests
{
    /// <summary>
    /// With three challenges won, the group list carries the next-challenge button right after the first group; a
    /// locked group says what opens it, and the button's play starts the challenge behind the fade, reported as
    /// started from the main interface.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void The_next_challenge_button_follows_its_group_and_plays_the_challenge_behind_the_fade(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-window-shots-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, Preferences = SavedProgress.AtLevel(30, tasksHintShown: false), InWindow = true, ScreenWidth = width, ScreenHeight = height,
            });
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && app.Contexts.game.hasCurrentLevel,
                1200, "the first level shown");
            app.RunFrames(60);
            WindowShots.CloseModals(app);
            var game = app.Contexts.game;
            var ordered = GroupChallengeUiView.Ordered(game, ChallengeDifficulty.Normal);
            for (var i = 0; i < ordered.Count; i++)
                ordered[i].ReplaceChallengeState(i < 3 ? ChallengeState.Completed : i == 3 ? ChallengeState.Unlocked : ChallengeState.Unavailable);
            game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
            game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
            app.RunUntil(() => app.Find<GroupChallengeUiView>() is { } l && ChallengeList.GroupButton(l) is { ActiveChallenge: not null }, 120, "the group list");
            app.RunFrames(40);
            var list = app.Find<GroupChallengeUiView>()!;
            var button = ChallengeList.GroupButton(list)!;
            Assert.Equal((3, ordered[3]), (button.Found, button.ActiveChallenge));
            // It follows the group it belongs to: the first, open one; the groups after it are locked and greyed.
            Assert.Equal(button.SceneObject.Transform.Parent!.SceneObject, list.RenderedGroups[1]);
            Assert.NotNull(list.RenderedGroups[0].GetComponent<GroupUnlockedView>());
            Assert.NotNull(list.RenderedGroups[2].GetComponent<GroupLockedView>());
            Assert.Equal(ChallengeListTemplates.LockedTint, list.RenderedGroups[2].GetComponent<Image>()!.Color);
            WindowShots.Shot(app, folder, $"challenge-group-button-{width}");
            // The button's unlocked challenge has its play face and the plain frame.
            Assert.True(button.PlayButton!.SceneObject.ActiveInHierarchy);
            Assert.Equal(button.Normal, button.Frame!.Image.Sprite);

            // The won challenges carry their medals: the shipped threshold is 80 %, so the bronze band reaches the top.
            ordered[0].ReplaceLevelFinishScore(0.85f);
            ordered[1].ReplaceLevelFinishScore(0.95f);
            ordered[2].ReplaceLevelFinishScore(0.5f);
            list.RenderedGroups[0].GetComponent<GroupUnlockedView>()!.OnPointerClick(null!);
            app.RunFrames(10);
            Assert.Equal(0, list.ActiveGroup);
            Assert.Equal(new[] { CompetitiveScore.Badge.Bronze, CompetitiveScore.Badge.Bronze, CompetitiveScore.Badge.None },
                Enumerable.Range(0, 3).Select(i => ChallengeList.Cell(list, i).SceneObject.GetComponentInChildren<CompetitiveView>(true)!.Shown));
            WindowShots.Shot(app, folder, $"challenge-medals-{width}");
            list.Back!.InvokeButtonClick();
            app.RunFrames(10);
            button = ChallengeList.GroupButton(list)!;
            Assert.Equal((-1, true, ordered[3]), (list.ActiveGroup, button.SceneObject.ActiveInHierarchy, button.ActiveChallenge));

            Assert.False(ChallengeFadeView.IsRunning);
            button.Tap();
            Assert.True(ChallengeFadeView.IsRunning);
            app.RunFrames(1);
            // The window's clock is the wall's: a slow frame may lift the fade early, so only its start is checked.
            Assert.NotNull(app.Find<ChallengeFadeView>());
            WindowShots.Shot(app, folder, $"challenge-fade-{width}");
            app.RunUntil(() => game.CurrentLevelType() == "Challenge" && game.hasCurrentLevel && game.currentLevel.Value == 3, 300, "challenge 4");
            app.RunFrames(60);
            Assert.False(ChallengeFadeView.IsRunning);
            Assert.True(game.hasChallengeGroupUsedButton);

            // The complete popup's bar counts this win's score up.
            ordered[3].ReplaceCurrentLevelFinishScore(0.72f);
            game.CreateGamePopup(ChallengePopups.CompletePopup, false);
            app.RunUntil(() => app.Find<ChallengeCompletePopup>() is not null, 120, "the complete popup");
            app.RunFrames(150);
            var bar = app.Find<ChallengeCompletePopup>()!.CompetitiveBar!;
            Assert.True(bar.IsActive);
            WindowShots.Shot(app, folder, $"challenge-complete-bar-{width}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
