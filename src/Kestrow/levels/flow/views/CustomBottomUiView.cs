namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The game's bottom bar: on a move-limited main-track level it also hides once the player has used
/// <see cref="MoveAmountToHide"/> moves, looked at again on every change of the used-moves counter.
/// </summary>
public sealed class CustomBottomUiView : BottomUiView, IMovesOnMainTrackAnyUsedMovesListener
{
    public int MoveAmountToHide = 3;

    public override bool IsVisible
    {
        get
        {
            if (!base.IsVisible || _contexts is not { } contexts) return false;
            var game = contexts.game;
            return !game.hasMovesOnMainTrackUsedMoves || game.movesOnMainTrackUsedMoves.Value < MoveAmountToHide;
        }
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddMovesOnMainTrackAnyUsedMovesListener(this);
    }

    public void OnMovesOnMainTrackAnyUsedMoves(GameEntity entity, int value) => UpdateVisible();
}
