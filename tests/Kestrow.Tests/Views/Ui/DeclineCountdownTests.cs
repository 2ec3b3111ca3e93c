using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Tests.Features.LevelModes;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Journey;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// A decline held back by a popup stands in its place from the popup's first frame as a disabled button counting the
/// seconds down, takes no press while it counts, and becomes a real decline at the popup's delay: the daily race's
/// "Not now" at 3.5 s, the rescue's "No thanks" on running out of time at 3.9 s.
/// </summary>
public sealed class DeclineCountdownTests
{
    public static TheoryData<string> Rows => ["race", "rescue"];

    [Theory, MemberData(nameof(Rows))]
    public void The_decline_counts_down_disabled_then_declines(string row)
    {
        using var journey = row == "race" ? JourneyGame.Boot(new WayIn(WayKind.LevelScreen, DailyRaceStartPopupView.TemplateName), level: 22) : null;
        using var rescue = row == "rescue" ? UnblockHudTests.StartRescue() : null;
        var game = journey?.Game ?? rescue!;
        var contexts = game.Contexts;
        Func<bool> open;
        UiButton button;
        DeclineCountdown countdown;
        float delay;
        string label;
        if (row == "race")
        {
            contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
            Assert.True(DailyRaceButton.OpenIfOffered(contexts), "no race offered at level 22");
            game.RunUntil(() => game.Popup<DailyRaceStartPopupView>() is not null, 300, "the race's offer");
            var popup = game.Popup<DailyRaceStartPopupView>()!;
            (button, countdown, delay, label) = ((UiButton)popup.CancelButton!, popup.Cancel, DailyRaceStartPopupView.CancelAfterSeconds, "Not now");
            open = () => game.Popup<DailyRaceStartPopupView>() is not null;
        }
        else
        {
            game.Game.isChallengeFirstMove = true;
            game.Game.ReplaceUnblockRemainingTime(0.01f);
            game.RunUntil(() => game.Popup<UnblockFailPopup>() is { GiveUp.Waiting: true }, 300, "the rescue's fail popup");
            var popup = game.Popup<UnblockFailPopup>()!;
            (button, countdown, delay, label) = (popup.ContinueButton!, popup.GiveUp, 3.9f, "No thanks");
            open = () => game.Popup<UnblockFailPopup>() is not null;
        }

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
                Assert.True(open(), "a press on the counting decline closed the popup");
            }
            game.RunFrames(1);
            if (shown[^1] != button.Label.Text) shown.Add(button.Label.Text);
        }
        Assert.Equal(delay, (float)(time.UnscaledTime - started), 0.15f);
        Assert.Equal(Enumerable.Range(1, whole).Reverse().Select(s => DeclineCountdown.Text(label, s)).Append(label), shown);

        // Then it is the real decline.
        game.Tap(button);
        game.RunUntil(() => !open(), 300, "the popup declined");
        if (row == "race") Assert.NotEqual(DailyRaceStatus.Activated, DailyRace.Status(contexts));
        else Assert.False(UnblockLevel.IsRunning(game.Game) && !game.Game.isLevelFailed, "no thanks left the rescue running");
    }
}
