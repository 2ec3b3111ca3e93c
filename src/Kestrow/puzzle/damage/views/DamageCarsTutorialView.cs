using System.Numerics;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>The one-time label that points at the weakest damaged car of the tutorial level; it fades in over the car and out when it goes.</summary>
public sealed class DamageCarsTutorialView : GameUiView, IFrameUpdatable
{
    public RectTransform? Holder;
    public CanvasGroup? CanvasGroup;
    public UiImage? Pointer;

    /// <summary>The room kept between the label and either side of the screen, in reference-resolution units.</summary>
    public float LabelBorderOffset = 30;

    /// <summary>The band at the top of the screen the level's HUD holds (its level pill and coin counter), in canvas units.</summary>
    public const float HudBand = 340;

    /// <summary>How far the pointer reaches out of the card, in canvas units.</summary>
    public const float PointerReach = 40;

    /// <summary>How far the pointer's tip reaches into its car's box, in canvas units.</summary>
    public const float PointerInset = 14;

    // The fades come from the tween pool; the fade-out's callback is made once per label.
    private TweenHandle _fade;
    private Action? _fadedOut;
    private bool _pooledAtDestroy;

    /// <summary>Whether the label stands under its car (pointing up), the HUD leaving no room above it.</summary>
    public bool IsBelow { get; private set; }

    public override bool IsVisible => base.IsVisible && _linkedEntity is { isDestroyed: false };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // Transparent before it is first shown: the visibility test of the base link may show it at once.
        if (CanvasGroup is { } group) group.Alpha = 0;
        _shown = false;
        _cars = contexts.game.GetGroup(GameMatcher.CarId);
        // A label from the pool still remembers where it stood for its last car.
        _placedFor = default;
        base.Link(contexts, entity);
        Place();
    }

    /// <summary>Each time the label comes into view (its level's HUD shown again too) it fades in anew, a frame later, where it then stands.</summary>
    public override void UpdateVisible()
    {
        base.UpdateVisible();
        var visible = IsVisible;
        if (visible && !_shown)
        {
            _fade.Kill();
            if (CanvasGroup is { } group) group.Alpha = 0;
            _fadeInAfter = 2;
        }
        _shown = visible;
    }

    public void FrameUpdate(FrameTime time)
    {
        Place();
        if (_fadeInAfter == 0 || --_fadeInAfter > 0 || CanvasGroup is not { } group) return;
        _fade.Kill();
        group.Alpha = 0;
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        _fade = tweens.To(UiTweens.AlphaOf(group), 1f, 0.3f, TweenValueOps.ForFloat).Recyclable();
    }

    // Whether the label was in view at the last visibility test, and the frame steps left before its fade-in starts.
    private bool _shown;
    private int _fadeInAfter;

    private void Place()
    {
        if (_contexts is not { } contexts || Holder is null || _linkedEntity is not { hasLinkedCarEntity: true, isDestroyed: false } entity) return;
        // The label belongs to its car on the level in play: once the car is gone, or another mode (the traffic
        // puzzle) takes the screen from the level, it goes instead of staying over that mode's bar.
        if (entity.linkedCarEntity.Value is not { isDestroyed: false } car || contexts.game.CurrentLevelType() != "Normal")
        {
            entity.isDamageCarsTutorialUi = false;
            entity.isDestroyed = true;
            return;
        }
        if (!contexts.game.hasCamera || !car.hasView || car.view.Value is not EngineView carView) return;
        var camera = contexts.game.camera.Value;
        var key = (camera.Transform.Position, camera.Transform.LocalPosition, camera.PixelSize, carView.Transform.Position, (_cars ??= contexts.game.GetGroup(GameMatcher.CarId)).count);
        if (key == _placedFor) return;
        _placedFor = key;
        var rect = SceneObject.RectTransform();
        // A label placed before its first layout has no size yet to keep off anything.
        if (Holder.Rect.Width <= 0 || rect.ScreenScale.X == 0) UiModule.For(GameHost.Current!).UpdateLayout();
        var scale = rect.ScreenScale;
        var size = Holder.Rect.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // The card stands off the car's box by its pointer's reach, less a little, so the pointer's tip lies on the
        // car it speaks of: a card placed a fixed way from the car's centre left the pointer short of a large car, on
        // its neighbour, reading as that car's.
        var centre = camera.WorldToScreenPoint(carView.Transform.Position);
        var box = ClearSpot.CarBox(car, camera) ?? new RectF(centre.X, centre.Y, 0, 0);
        var off = (PointerReach - PointerInset) * MathF.Abs(scale.Y);
        var middle = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        // Above its car, else under it, else at either side: the first place that covers no car, no part of the
        // HUD (the coin counter, the pass's timer) and stays whole in the window; else the one that covers least.
        Span<Vector2> places =
        [
            new(middle.X, box.YMax + off + size.Y / 2), new(middle.X, box.Y - off - size.Y / 2),
            new(box.X - off - size.X / 2, middle.Y), new(box.XMax + off + size.X / 2, middle.Y),
        ];
        Span<Side> sides = [Side.Above, Side.Below, Side.Left, Side.Right];
        Span<RectF> candidates = stackalloc RectF[places.Length];
        for (var i = 0; i < places.Length; i++) candidates[i] = new RectF(places[i].X - size.X / 2, places[i].Y - size.Y / 2, size.X, size.Y);
        _obstacles.Clear();
        ClearSpot.AddCars(contexts.game, camera, _obstacles);
        ClearSpot.AddHudParts(contexts.game, _obstacles);
        var band = HudBand * MathF.Abs(scale.Y);
        var screen = camera.PixelSize;
        _obstacles.Add(new RectF(0, screen.Y - band, screen.X, band));
        var window = new RectF(LabelBorderOffset * MathF.Abs(scale.X), 0, screen.X - 2 * LabelBorderOffset * MathF.Abs(scale.X), screen.Y);
        var pick = ClearSpot.Pick(candidates, _obstacles, window);
        var local = rect.ScreenToLocal(places[pick]);
        // The label stays whole on screen, its border offset from either edge; a label pushed sideways above or under
        // its car slides its pointer back along its edge by as much, so the pointer still ends on the car.
        var half = Math.Max(0, rect.Rect.Width / 2 - Holder.Rect.Width / 2 - LabelBorderOffset);
        var x = Math.Clamp(local.X, -half, half);
        var along = sides[pick] is Side.Above or Side.Below ? PointerAlong(local.X - x) : 0;
        if (sides[pick] != Pointing || along != _pointerAlong) PointAt(sides[pick], along);
        Holder.AnchoredPosition = new Vector2(x, local.Y);
    }

    /// <summary>
    /// How far along the card's upper or lower edge its pointer stands from the middle to reach a car the card was
    /// pushed away from: as far as the push, kept off the card's rounded corners.
    /// </summary>
    private float PointerAlong(float push)
    {
        if (Holder is null || Pointer is null) return 0;
        var room = Math.Max(0, Holder.Rect.Width / 2 - Pointer.SceneObject.RectTransform().SizeDelta.X / 2 - PointerCornerRoom);
        return Math.Clamp(push, -room, room);
    }

    /// <summary>How far the pointer keeps from the card's ends, past its rounded corners, in canvas units.</summary>
    public const float PointerCornerRoom = 40;

    private float _pointerAlong;

    // The cars on the lot, whose count is part of where the label was placed for (kept: it is read every frame).
    private Varnix.IGroup<GameEntity>? _cars;

    /// <summary>Which side of its car the label stands on; its pointer points the other way, at the car.</summary>
    public enum Side
    {
        Above,
        Below,
        Left,
        Right,
    }

    /// <summary>Where the label stands now.</summary>
    public Side Pointing { get; private set; } = Side.Above;

    private readonly List<RectF> _obstacles = new();
    private (Vector3, Vector3, Vector2, Vector3, int) _placedFor;

    private void PointAt(Side side, float along)
    {
        Pointing = side;
        _pointerAlong = along;
        IsBelow = side == Side.Below;
        if (Pointer is null) return;
        var rect = Pointer.SceneObject.RectTransform();
        var (anchor, offset, icon) = side switch
        {
            Side.Below => (new Vector2(0.5f, 1), new Vector2(along, PointerReach), GameIcons.ArrowUp),
            Side.Left => (new Vector2(1, 0.5f), new Vector2(PointerReach, 0), GameIcons.ArrowRight),
            Side.Right => (new Vector2(0, 0.5f), new Vector2(-PointerReach, 0), GameIcons.ArrowLeft),
            _ => (new Vector2(0.5f, 0), new Vector2(along, -PointerReach), GameIcons.ArrowDown),
        };
        rect.Place(anchor, rect.SizeDelta, offset);
        Pointer.Image.Icon = icon;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _fade.Kill();
        _fadeInAfter = 0;
        if (CanvasGroup is not { } group)
        {
            base.OnDestroyed(entity);
            return;
        }
        // The entity may be reused by the time the fade ends: whether the label goes back to its pool is read now.
        _pooledAtDestroy = entity.isPooled;
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        _fade = tweens.To(UiTweens.AlphaOf(group), 0f, 0.3f, TweenValueOps.ForFloat).OnComplete(_fadedOut ??= FadedOut).Recyclable();
    }

    private void FadedOut() => Cleanup(_pooledAtDestroy);
}
