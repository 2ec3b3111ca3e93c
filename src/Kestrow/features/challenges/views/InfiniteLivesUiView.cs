/*
 * Counts down to the end time held in the game state. Activation writes the text at once, then
 * FrameUpdate calls Step when the interval has run out; a missing end time stops the refresh until
 * the next activation.
 */
using Kestrow.App;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The time left of the running infinite-lives period, refreshed every half second of real time.</summary>
public sealed class InfiniteLivesUiView : SceneComponent, IFrameUpdatable
{
    public const float Interval = 0.5f;

    public UiLabel? TimerLabel;

    private bool _running;
    private float _untilNext;

    protected override void OnActivated()
    {
        _running = true;
        _untilNext = 0f;
        Step();
    }

    protected override void OnDeactivated() => _running = false;

    public void FrameUpdate(FrameTime time)
    {
        if (!_running) return;
        // Unscaled time keeps the countdown going when game time is slowed or paused.
        _untilNext -= time.UnscaledDeltaTime;
        if (_untilNext <= 0f) Step();
    }

    private void Step()
    {
        // Leaving before the interval is reset makes FrameUpdate try again on the next frame, so a
        // label assigned after activation is picked up without delay.
        if (TimerLabel is null) return;
        _untilNext = Interval;
        var state = Contexts.sharedInstance.gameState;
        if (!state.hasInfiniteLivesEndDateTime)
        {
            _running = false;
            return;
        }
        var left = (float)(state.infiniteLivesEndDateTime.Value - TimeService.Instance.UtcNow).TotalSeconds;
        TimerLabel.Text = ChallengeTemplates.Clock(left);
    }
}
