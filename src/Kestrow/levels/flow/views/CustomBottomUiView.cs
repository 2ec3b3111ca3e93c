using Platform.Core;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The game's bottom bar: on a move-limited main-track level it also hides once the player has used
/// <see cref="MoveAmountToHide"/> moves. The used-moves counter raises no event, so the bar looks at it each frame.
/// </summary>
public sealed class CustomBottomUiView : BottomUiView, IFrameUpdatable
{
    public int MoveAmountToHide = 3;

    private int _seenUsedMoves = -1;

    public override bool IsVisible
    {
        get
        {
            if (!base.IsVisible || _contexts is not { } contexts) return false;
            var game = contexts.game;
            return !game.hasMovesOnMainTrackUsedMoves || game.movesOnMainTrackUsedMoves.Value < MoveAmountToHide;
        }
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var used = contexts.game.MovesOnMainTrackUsedMovesOrDefault(-1);
        if (used == _seenUsedMoves) return;
        _seenUsedMoves = used;
        UpdateVisible();
    }
}
