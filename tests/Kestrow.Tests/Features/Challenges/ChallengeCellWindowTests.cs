/*
 * Runs the app in a window at two sizes, puts challenges into chosen states, checks the
 * layout-dependent parts and saves a picture of each case. WindowShots.AtLevel starts the app at
 * level 30 and hands the test body the app and the picture folder. Both tests first run some
 * frames and close the open popups, then go through the normal and the hard difficulty in the same
 * app. Each pass therefore has to clear its popups before the next one begins.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, and the trait lets a run
/// pick or leave out the tests that need a display.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class ChallengeCellWindowTests
{
    /// <summary>
    /// A completed cell shows its best score on a line of its own between its name and its replay reward: a normal
    /// one its moves, a hard one its moves and, beside them, its time.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void Completed_cells_show_the_score_pair_between_the_name_and_the_replay_reward(int width, int height)
    {
        WindowShots.AtLevel(30, (app, folder) =>
        {
            app.RunFrames(60);
            WindowShots.CloseModals(app);
            var game = app.Contexts.game;
            foreach (var challenge in GroupChallengeUiView.Ordered(game, ChallengeDifficulty.Normal))
            {
                challenge.ReplaceChallengeState(ChallengeState.Completed);
                challenge.ReplaceChallengeScore(3);
            }
            var hard = GroupChallengeUiView.Ordered(game, ChallengeDifficulty.Hard);
            // The first two cells are completed and the others open, so one group shows both
            // looks. Cell 2 is the first open one and is checked further down.
            for (var i = 0; i < hard.Count; i++) hard[i].ReplaceChallengeState(i < 2 ? ChallengeState.Completed : ChallengeState.Available);
            hard[0].ReplaceHardChallengeScore(4, 75);
            hard[1].ReplaceHardChallengeScore(12, 8);

            foreach (var difficulty in new[] { ChallengeDifficulty.Normal, ChallengeDifficulty.Hard })
            {
                // The difficulty is set before the screen is made, so the list is built for it
                // from the start.
                game.ReplaceCurrentChallengeDifficulty(difficulty);
                game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
                app.RunUntil(() => app.Find<GroupChallengeUiView>() is not null, 120, "the challenges screen");
                var list = app.Find<GroupChallengeUiView>()!;
                list.ClickGroup(0);
                app.RunFrames(40);
                var row = ChallengeList.Cell(list, 0);
                // ActiveInHierarchy also takes the parents into account: a label that is switched
                // on inside a hidden object would not pass.
                Assert.True(row.ChallengeUi!.ScoreLabel!.SceneObject.ActiveInHierarchy);
                if (difficulty == ChallengeDifficulty.Hard)
                {
                    Assert.Equal(("4 moves", "01:15"), (row.ChallengeUi.ScoreLabel.Text, row.ChallengeUi.HardScoreLabel!.Text));
                    Assert.True(row.ChallengeUi.HardScoreLabel.SceneObject.ActiveInHierarchy);
                }
                else
                {
                    Assert.Equal("3 moves", row.ChallengeUi.ScoreLabel.Text);
                    Assert.False(row.ChallengeUi.HardScoreLabel!.SceneObject.ActiveInHierarchy);
                }
                // An open cell keeps its two lines.
                if (difficulty == ChallengeDifficulty.Hard) Assert.False(ChallengeList.Cell(list, 2).ChallengeUi!.ScoreLabel!.SceneObject.ActiveInHierarchy);
                WindowShots.Shot(app, folder, $"challenge-cells-{difficulty}-{width}");
                // The screen has to be gone before the next pass, or the wait there would be met
                // at once by the old list with the other difficulty. The extra frames let it
                // close.
                WindowShots.CloseModals(app);
                app.RunFrames(20);
            }
        }, width, height);
    }

    /// <summary>The counters of a moves challenge and of a hard (moves-and-time) one, with the consumable buttons.</summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void The_limit_counters_show_what_is_left_with_their_consumable_buttons(int width, int height)
    {
        WindowShots.AtLevel(30, (app, folder) =>
        {
            app.RunFrames(60);
            WindowShots.CloseModals(app);
            var game = app.Contexts.game;
            // Different stocks, 2 for moves and 1 for time, so that swapped buttons would be seen
            // in the picture.
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(2);
            game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!.ReplaceSecondaryCurrencyAmount(1);
            foreach (var challenge in GroupChallengeUiView.Ordered(game, ChallengeDifficulty.Normal)) challenge.ReplaceChallengeState(ChallengeState.Completed);
            foreach (var difficulty in new[] { ChallengeDifficulty.Normal, ChallengeDifficulty.Hard })
            {
                game.ReplaceCurrentChallengeDifficulty(difficulty);
                // The normal challenges were completed above, but the hard ones were not touched,
                // so the first hard one is unlocked here before TryPlay is asked to start it.
                if (difficulty == ChallengeDifficulty.Hard) game.GetEntityWithChallengeLevel(0, (int)difficulty)!.ReplaceChallengeState(ChallengeState.Unlocked);
                Assert.True(ChallengeLevelFlow.TryPlay(app.Contexts, 0));
                // The counter must be visible and the level present; either one alone can be true
                // while the level is still being brought in. The frames after it let the scene
                // settle for the picture.
                app.RunUntil(() => app.Find<ChallengeLimitView>() is { SceneObject.ActiveInHierarchy: true } && game.hasCurrentLevel, 600, "the counter");
                app.RunFrames(150);
                // Difficulty and width are part of the name, so the four pictures do not overwrite
                // each other.
                WindowShots.Shot(app, folder, $"challenge-counter-{difficulty}-{width}");
                WindowShots.CloseModals(app);
            }
        }, width, height);
    }
}
