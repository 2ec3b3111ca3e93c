/*
 * Swipe and hint events both end in Want or Forget, which write the single remembered swipe, so
 * the latest event wins and a removal of either kind clears it. Want starts the looping gesture in
 * ShowSwipe unless a blocker is held; the blocker event hides the hand but keeps the swipe, so it
 * can restart once the set is empty. The gesture loop and the show/hide fade both drive the same
 * alpha through SetAlpha, so each path kills the running tweens before starting its own.
 */
using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The hand that shows a swipe: the tutorial's (<c>TutorialSwipe</c>) or a hint's (<c>Hint</c>), whichever was set
/// last; it presses, slides along the swipe and lifts, looping, and fades out when the swipe or hint goes. Like the
/// HUD it steps aside while <c>GameUiBlockers</c> holds a key (a screen such as the main menu or a popup is open over
/// the lot), and takes its swipe up again when they are gone.
/// </summary>
public sealed class TutorialView : EngineView, IAnyTutorialSwipeListener, IAnyTutorialSwipeRemovedListener, IAnyHintListener, IAnyHintRemovedListener,
    IAnyGameUiBlockersListener
{
    public MeshRenderer? _hand;
    public Color _fingerUp = Color.White;
    public Color _fingerDown = Color.FromHex("#FFE082");
    public Ease _ease = Ease.InOutQuad;
    public float _speed = 3f;

    private GameEntity? _listener;
    private bool _visible;
    private Tween? _showHide;
    private Sequence? _sequence;
    /// <summary>
    /// Unscaled alpha from 0 to 1, kept apart from the material's scaled one so that a new fade can
    /// start from it.
    /// </summary>
    private float _alpha;
    private (Vector2 Start, Vector2 End)? _swipe;

    public bool Visible => _visible;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // A repeated Link must not register the listeners twice; OnDestroyed clears the field so
        // that a later Link registers again.
        if (_listener is null)
        {
            _listener = contexts.game.CreateListenerEntity(this);
            _listener.AddAnyTutorialSwipeListener(this);
            _listener.AddAnyTutorialSwipeRemovedListener(this);
            _listener.AddAnyHintListener(this);
            _listener.AddAnyHintRemovedListener(this);
            _listener.AddAnyGameUiBlockersListener(this);
        }
        SetAlpha(0);
        SceneObject.SetActive(false);
    }

    public void OnAnyTutorialSwipe(GameEntity entity, Vector2 start, Vector2 end) => Want(start, end);

    public void OnAnyTutorialSwipeRemoved(GameEntity entity) => Forget();

    /// <summary>
    /// The direction is an offset, not an end point: position (2, 3) with direction (0, 4) ends at
    /// (2, 7).
    /// </summary>
    public void OnAnyHint(GameEntity entity, Vector2 direction, Vector2 position) => Want(position, position + direction);

    public void OnAnyHintRemoved(GameEntity entity) => Forget();

    public void OnAnyGameUiBlockers(GameEntity entity, HashSet<object> value)
    {
        if (value.Count > 0) SetVisible(false);
        else if (_swipe is { } swipe) ShowSwipe(swipe.Start, swipe.End);
    }

    private bool Blocked => _contexts is { } contexts && contexts.game.hasGameUiBlockers && contexts.game.gameUiBlockers.Value.Count > 0;

    private void Want(Vector2 start, Vector2 end)
    {
        _swipe = (start, end);
        if (!Blocked) ShowSwipe(start, end);
    }

    private void Forget()
    {
        _swipe = null;
        SetVisible(false);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _swipe = null;
        _sequence?.Kill();
        _showHide?.Kill();
        base.OnDestroyed(entity);
    }

    private void ShowSwipe(Vector2 start, Vector2 end)
    {
        SetVisible(true);
        var from = new Vector3(start.X, start.Y, -2.6f);
        var to = new Vector3(end.X, end.Y, -2.6f);
        // SetVisible returns early when the hand is already shown, so the old loop may still run
        // here; its fresh fade is dropped too, as the sequence fades in itself.
        _sequence?.Kill();
        _showHide?.Kill();
        var hand = Transform;
        hand.Position = from;
        var sequence = TweenManager.Default.Sequence();
        sequence.AppendCallback(() => SetColor(_fingerUp));
        sequence.AppendCallback(() => hand.LocalScale = Vector3.One);
        sequence.Append(FadeTo(1f, 0.2f));
        sequence.AppendInterval(0.1f);
        sequence.AppendCallback(() => SetColor(_fingerDown));
        sequence.Append(hand.DOScale(0.9f, 0.1f));
        sequence.AppendInterval(0.1f);
        // Duration follows length, so the hand keeps one average speed: 6 units at speed 3 take 2
        // seconds.
        sequence.Append(TweenManager.Default.To(() => hand.Position, p => hand.Position = p, to, Vector2.Distance(start, end) / _speed).From(from).SetEase(_ease));
        sequence.AppendInterval(0.1f);
        sequence.AppendCallback(() => SetColor(_fingerUp));
        sequence.Append(hand.DOScale(1f, 0.1f));
        sequence.AppendInterval(0.1f);
        sequence.Append(FadeTo(0f, 0.2f));
        sequence.SetLoops(-1);
        _sequence = sequence;
    }

    private void SetVisible(bool visible)
    {
        if (visible == _visible) return;
        _visible = visible;
        _sequence?.Kill();
        // Completing a pending hide runs its deactivation now, before the next line activates the
        // object; the reverse order would leave a shown hand inactive.
        _showHide?.Kill(complete: true);
        if (visible) SceneObject.SetActive(true);
        _showHide = FadeTo(visible ? 1f : 0f, 0.15f);
        if (!visible) _showHide.OnComplete(() =>
        {
            if (!IsDestroyed) SceneObject.SetActive(false);
        });
    }

    private Tween FadeTo(float alpha, float duration) => TweenManager.Default.Virtual(_alpha, alpha, duration, SetAlpha);

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        // Alpha 1 gives 0.9 on the material, and 0 gives 0.001, never fully zero.
        if (_hand is not null) _hand.Material.Color = _hand.Material.Color.WithAlpha(Math.Max(0.001f, alpha * 0.9f));
    }

    private void SetColor(Color color)
    {
        // Keeps the material's current alpha, so a tint change does not disturb a fade.
        if (_hand is not null) _hand.Material.Color = color.WithAlpha(_hand.Material.Color.A);
    }
}
