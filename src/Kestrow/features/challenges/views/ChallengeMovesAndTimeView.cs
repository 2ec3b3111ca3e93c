/*
 * Shows the moves and seconds left on two labels and follows the game's remaining-moves-and-time
 * component. Link registers the listener, zeroes both labels and hands each to Introduce with a
 * function for its target and a setter. SetupMoves, the function for the moves, sets _isSetup, and
 * until then the listener drops changes. After that a change ends the introductions it would clash
 * with and writes the new numbers.
 */
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The moves and seconds left of a "MovesAndTime" level: both introduced half a second after it opens; a change of
/// the moves squeezes them, the clock just ticks.
/// </summary>
public sealed class ChallengeMovesAndTimeView : ChallengeLimitView, IAnyChallengeRemainingMovesAndTimeListener
{
    public UiLabel? RemainingMovesLabel;
    public UiLabel? RemainingTimeLabel;

    private bool _isSetup;
    private Tween? _showMoveSequence;
    private Tween? _showTimeSequence;
    private Tween? _scaleMoveSequence;
    private int _currentValue;

    protected override bool HasClock => true;

    public bool IsSetup => _isSetup;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyChallengeRemainingMovesAndTimeListener(this);
        // A view linked again must ignore changes until its new introduction has called
        // SetupMoves.
        _isSetup = false;
        SetMoveAmount(0);
        SetTimeAmount(0);
        Shrink(RemainingMovesLabel);
        Shrink(RemainingTimeLabel);
        _showMoveSequence?.Kill();
        _showTimeSequence?.Kill();
        _showMoveSequence = Introduce(RemainingMovesLabel, SetupMoves, SetMoveAmount);
        // The lambda reads the time when it is called, not at Link, and the cast drops the
        // fraction: 75.9 gives 75.
        _showTimeSequence = Introduce(RemainingTimeLabel, () => (int)Left().Time, seconds => SetTimeAmount(seconds));
    }

    /// <summary>
    /// Without contexts or the component both numbers are 0, so callers need no check of their own.
    /// </summary>
    private (int Moves, float Time) Left() =>
        _contexts is { game.hasChallengeRemainingMovesAndTime: true } c ? (c.game.challengeRemainingMovesAndTime.Moves, c.game.challengeRemainingMovesAndTime.Time) : (0, 0);

    private int SetupMoves()
    {
        _isSetup = true;
        var left = Left();
        Heard(left.Moves, left.Time);
        return left.Moves;
    }

    public void OnAnyChallengeRemainingMovesAndTime(GameEntity entity, int moves, float time)
    {
        if (!_isSetup) return;
        // The clock ticks from the first move on; its introduction, once the clock runs, would show a stale count.
        Finish(ref _showTimeSequence);
        // A tick that only moves the clock skips the squeeze: 12 after 12 leaves the moves alone,
        // 11 after 12 ends the running tweens and squeezes.
        if (moves != _currentValue)
        {
            Finish(ref _showMoveSequence);
            Finish(ref _scaleMoveSequence);
            if (RemainingMovesLabel is { } label) _scaleMoveSequence = Squeeze(label, 0.15f);
            SetMoveAmount(moves);
        }
        SetTimeAmount(time);
        Heard(moves, time);
    }

    public void SetMoveAmount(int value)
    {
        // Stored even when there is no label, since the listener compares the next moves with it.
        _currentValue = value;
        if (RemainingMovesLabel is not null && _contexts is { } contexts) RemainingMovesLabel.Text = contexts.app.Texts().MovesLeft(value);
    }

    public void SetTimeAmount(float value)
    {
        if (RemainingTimeLabel is not null) RemainingTimeLabel.Text = ChallengeTemplates.Clock(value);
    }

    public override void Cleanup(bool isPooled)
    {
        _showMoveSequence?.Kill();
        _showTimeSequence?.Kill();
        _scaleMoveSequence?.Kill();
        _showMoveSequence = _showTimeSequence = _scaleMoveSequence = null;
        base.Cleanup(isPooled);
    }
}
