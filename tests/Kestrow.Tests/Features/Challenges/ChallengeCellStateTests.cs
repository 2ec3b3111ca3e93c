/*
 * Gives a cell a small state table and calls SetState twice, first with a state that has two
 * entries and then with one that has none, to see which objects and which tint remain.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>A cell's looks follow its state table: only the objects of the state shown, tinted with its colour.</summary>
public class ChallengeCellStateTests
{
    [Fact]
    public void A_state_shows_only_its_objects_and_tints_the_cell_and_a_state_without_an_entry_hides_all_and_keeps_the_tint()
    {
        var cell = new SceneObject("Cell").AddComponent<ChallengeUi>();
        var tint = new SceneObject("Face").AddComponent<UiImage>();
        var play = new SceneObject("Play");
        var tick = new SceneObject("Tick");
        var score = new SceneObject("Score");
        cell.ColoredImages = [tint];
        // Completed has two entries on purpose: the objects of both must show, so the lookup may
        // not stop at the first match. Both carry the same colour, so the test leaves open which
        // entry's tint wins.
        cell.StateConfigs =
        [
            new(ChallengeState.Unlocked, Color.White, [play]),
            new(ChallengeState.Completed, Color.Black, [tick]),
            new(ChallengeState.Completed, Color.Black, [score]),
        ];

        cell.SetState(ChallengeState.Completed);
        Assert.Equal((false, true, true), (play.ActiveSelf, tick.ActiveSelf, score.ActiveSelf));
        Assert.Equal(Color.Black, tint.Image.Color);

        // Failed has no entry. The black left by the previous call is what shows that the tint is
        // kept, so this call has to come second.
        cell.SetState(ChallengeState.Failed);
        Assert.Equal((false, false, false), (play.ActiveSelf, tick.ActiveSelf, score.ActiveSelf));
        Assert.Equal(Color.Black, tint.Image.Color);
    }
}
