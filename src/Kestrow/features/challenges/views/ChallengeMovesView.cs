/*
 * Shows the moves left on one label and follows the game's remaining-moves component. Link
 * registers the listener, writes 0 and passes Setup and SetAmount to Introduce. Setup supplies the
 * target and sets _isSetup, which lets the listener through; from then on each change replaces the
 * running tweens and writes the value.
 */
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The moves left of a "Moves" level: introduced half a second after it opens, then every change squeezes it.</summary>
public sealed class ChallengeMovesView : ChallengeLimitView, IAnyChallengeRemainingMovesListener
{
    public UiLabel? RemainingMovesLabel;

    private bool _isSetup;
    private Tween? _showSequence;
    private Tween? _scaleSequence;

    protected override bool HasClock => false;

    public bool IsSetup => _isSetup;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyChallengeRemainingMovesListener(this);
        _isSetup = false;
        SetAmount(0);
        Shrink(RemainingMovesLabel);
        _showSequence?.Kill();
        _showSequence = Introduce(RemainingMovesLabel, Setup, SetAmount);
    }

    private int Setup()
    {
        _isSetup = true;
        // The count is read when Setup is called, so changes the listener dropped before that are
        // already in it; a missing component counts as 0.
        var moves = _contexts is { game.hasChallengeRemainingMoves: true } c ? c.game.challengeRemainingMoves.Value : 0;
        Heard(moves, null);
        return moves;
    }

    public void OnAnyChallengeRemainingMoves(GameEntity entity, int value)
    {
        if (!_isSetup) return;
        // A change during the introduction ends it, so that its count does not overwrite the new number.
        Finish(ref _showSequence);
        Finish(ref _scaleSequence);
        if (RemainingMovesLabel is { } label) _scaleSequence = Squeeze(label, 0.15f);
        SetAmount(value);
        Heard(value, null);
    }

    private void SetAmount(int moves)
    {
        if (RemainingMovesLabel is not null && _contexts is { } contexts) RemainingMovesLabel.Text = contexts.app.Texts().MovesLeft(moves);
    }

    public override void Cleanup(bool isPooled)
    {
        _showSequence?.Kill();
        _scaleSequence?.Kill();
        // Cleared after the kill so that the next Link does not find tweens of the earlier level.
        _showSequence = _scaleSequence = null;
        base.Cleanup(isPooled);
    }
}
