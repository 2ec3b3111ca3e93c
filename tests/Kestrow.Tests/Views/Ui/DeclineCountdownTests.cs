using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Tests.Features.LevelModes;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// A decline held back by a popup stands in its place from the popup's first frame as a disabled button counting the
/// seconds down, takes no press while it counts, and becomes a real decline at the popup's delay: the rescue's
/// "No thanks" on running out of time at 3.9 s.
/// </summary>
public sealed class DeclineCountdownTests
{
    [Fact]
    public void The_decline_counts_down_disabled_then_declines()
    {
        using var game = UnblockHudTests.StartRescue();
        game.Game.isChallengeFirstMove = true;
        game.Game.ReplaceUnblockRemainingTime(0.01f);
        game.RunUntil(() => game.Popup<UnblockFailPopup>() is { GiveUpCountdown.Waiting: true }, 300, "the rescue's fail popup");
        var popup = game.Popup<UnblockFailPopup>()!;
        var (button, delay, label) = (popup.ContinueButton!, 3.9f, "No thanks");
        bool Open() => game.Popup<UnblockFailPopup>() is not null;

        // From the first frame: the button stands in its place, disabled, with its count.
        var whole = (int)MathF.Ceiling(delay);
        Assert.True(button.SceneObject.ActiveInHierarchy, "the decline's place is empty");
        Assert.False(button.IsInteractable);
        Assert.Equal(DeclineCountdown.Text(label, whole), button.Label!.Text);

        // It counts each second down and takes no press while it counts.
        var time = game.Host.Time;
        var started = time.UnscaledTime;
        var shown = new List<string> { button.Label.Text };
        var pressedEarly = false;
        while (!button.IsInteractable)
        {
            Assert.True(time.UnscaledTime - started < delay + 1, "the decline never came");
            if (!pressedEarly && time.UnscaledTime - started > delay - 1)
            {
                pressedEarly = true;
                game.Tap(button);
                Assert.True(Open(), "a press on the counting decline closed the popup");
            }
            game.RunFrames(1);
            if (shown[^1] != button.Label.Text) shown.Add(button.Label.Text);
        }
        Assert.Equal(delay, (float)(time.UnscaledTime - started), 0.15f);
        Assert.Equal(Enumerable.Range(1, whole).Reverse().Select(s => DeclineCountdown.Text(label, s)).Append(label), shown);

        // Then it is the real decline.
        game.Tap(button);
        game.RunUntil(() => !Open(), 300, "the popup declined");
        Assert.False(UnblockLevel.IsRunning(game.Game) && !game.Game.isLevelFailed, "no thanks left the rescue running");
    }
}
