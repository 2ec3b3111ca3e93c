using System.Globalization;
using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// The selected car's panel: its id, placed above or below the car (the arrow pointing at it) inside the game canvas,
/// popping in with a scale and a fade. Hidden while nothing is selected and whenever the editor comes on.
/// </summary>
public sealed class LevelEditorObjectPropertiesView : EngineChildView, IAnyLevelEditorActiveListener, IAnyLevelEditorSelectedCarListener,
    IAnyLevelEditorSelectedCarRemovedListener
{
    /// <summary>How far the panel sits from the car, in canvas units.</summary>
    public const float Offset = 150;

    public const float PopDuration = 0.2f;

    public Label SelectionNameText = null!;
    public CanvasGroup CanvasGroup = null!;
    public RectTransform Rect = null!;
    public SceneObject TopArrow = null!;
    public SceneObject BottomArrow = null!;

    private RectTransform? _canvasRect;
    private Tween? _scaleTween;
    private Tween? _alphaTween;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelEditorActiveListener(this);
        entity.AddAnyLevelEditorSelectedCarListener(this);
        entity.AddAnyLevelEditorSelectedCarRemovedListener(this);
        _canvasRect = contexts.game.gameCanvasEntity is { hasView: true } canvas ? canvas.view.Value.gameObject.RectTransform() : null;
        Hide();
    }

    public void OnAnyLevelEditorActive(GameEntity entity) => Hide();

    public void OnAnyLevelEditorSelectedCarRemoved(GameEntity entity) => Hide();

    public void OnAnyLevelEditorSelectedCar(GameEntity entity, GameEntity value)
    {
        KillTweens();
        if (value is { isEnabled: true, hasView: true } && value.view.Value?.gameObject is { IsDestroyed: false } car)
        {
            SelectionNameText.Text = string.Format(CultureInfo.InvariantCulture, "ID: {0}", value.carId.Value);
            var game = (_contexts ?? Contexts.sharedInstance).game;
            var canvasSize = _canvasRect?.Rect.Size ?? Vector2.Zero;
            var viewport = game.hasCamera && game.camera.Value is { } camera ? camera.WorldToViewportPoint(car.Transform.Position) : new Vector3(0.5f, 0.5f, 0);
            Place(new Vector2(viewport.X, viewport.Y) * canvasSize - canvasSize / 2, canvasSize);
            Rect.Transform.LocalScale = new Vector3(0.5f);
            _scaleTween = Rect.Transform.DOScale(1f, PopDuration).SetEase(Ease.OutCubic);
            CanvasGroup.Alpha = 0;
            _alphaTween = CanvasGroup.DOFade(1, PopDuration);
        }
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Puts the panel over a point of the canvas (from its centre): above it when the point is in the upper half, below it
    /// otherwise, kept inside the canvas.
    /// </summary>
    public void Place(Vector2 point, Vector2 canvasSize)
    {
        var upper = point.Y >= 0;
        Rect.Pivot = upper ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        var position = upper ? new Vector2(point.X, point.Y - Offset) : new Vector2(point.X, point.Y + Offset);
        var room = (canvasSize - Rect.SizeDelta) / 2;
        Rect.AnchoredPosition = new Vector2(Math.Clamp(position.X, -Math.Abs(room.X), Math.Abs(room.X)), Math.Clamp(position.Y, -Math.Abs(room.Y), Math.Abs(room.Y)));
        TopArrow.SetActive(upper);
        BottomArrow.SetActive(!upper);
    }

    public override void Unlink()
    {
        KillTweens();
        base.Unlink();
    }

    private void Hide()
    {
        KillTweens();
        SceneObject.SetActive(false);
    }

    private void KillTweens()
    {
        UiTweens.KillAndClear(ref _scaleTween);
        UiTweens.KillAndClear(ref _alphaTween);
    }
}
