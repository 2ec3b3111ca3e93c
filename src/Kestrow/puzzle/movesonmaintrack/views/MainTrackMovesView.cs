/*
 * Shows the remaining moves and follows them through two listeners that Link registers on the
 * view's entity. A set value refreshes visibility, text and pop; a removed one only refreshes
 * visibility, which hides the counter.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace MovesOnMainTrack.Views
{
    /// <summary>The HUD's moves-left counter: shown while the level has a move budget; the label pops at each change.</summary>
    public sealed class MainTrackMovesView : GameUiView, IMovesOnMainTrackAnyRemainingMovesListener, IMovesOnMainTrackAnyRemainingMovesRemovedListener
    {
        public UiLabel? RemainingMovesLabel;

        private Tween? _punch;

        public override bool IsVisible => base.IsVisible && _contexts is { game.hasMovesOnMainTrackRemainingMoves: true };

        public override void Link(Contexts contexts, GameEntity entity)
        {
            base.Link(contexts, entity);
            entity.AddMovesOnMainTrackAnyRemainingMovesListener(this);
            entity.AddMovesOnMainTrackAnyRemainingMovesRemovedListener(this);
            // A budget set before linking is shown by this direct call instead of waiting for the
            // next change.
            if (contexts.game.hasMovesOnMainTrackRemainingMoves) OnMovesOnMainTrackAnyRemainingMoves(entity, contexts.game.movesOnMainTrackRemainingMoves.Value);
        }

        public void OnMovesOnMainTrackAnyRemainingMoves(GameEntity entity, int value)
        {
            UpdateVisible();
            if (RemainingMovesLabel is not { } label || _contexts is not { } contexts) return;
            // Ends a pop still running, so two tweens never scale the label at once.
            _punch?.Kill(complete: true);
            var transform = label.Transform;
            // The scale follows half a sine wave: 1 at t = 0, 0.8 at t = 0.5, and 1 again at t =
            // 1.
            _punch = TweenManager.Default.Virtual(0, 1, 0.15f, t => transform.LocalScale = Vector3.One * (1 - 0.2f * MathF.Sin(t * MathF.PI)))
                .OnComplete(() => transform.LocalScale = Vector3.One);
            label.Text = contexts.app.Texts().MovesLeft(value);
        }

        public void OnMovesOnMainTrackAnyRemainingMovesRemoved(GameEntity entity) => UpdateVisible();

        public override void OnDestroyed(GameEntity entity)
        {
            // Stops the tween from writing to the label's transform after the view is gone.
            _punch?.Kill();
            base.OnDestroyed(entity);
        }
    }
}
