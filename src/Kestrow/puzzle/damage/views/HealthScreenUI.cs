using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.GameUi;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Varnix;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>The screen layer that holds the cars' health bars and keeps each bar over its car, after every frame's moves.</summary>
public sealed class HealthScreenUI : GameUiView, IFrameUpdatable
{
    /// <summary>World offset of a bar from its car's centre: above the roof, toward the camera.</summary>
    public Vector3 Offset = new(0, 0.6f, -2.2f);

    public RectTransform? Holder;

    private IGroup<GameEntity>? _bars;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _bars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.HealthBarView, GameMatcher.LinkedCarEntity, GameMatcher.View));
        contexts.game.ReplaceHealthScreenUI(this);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || _bars is null || !contexts.config.hasDamageCarConfig || !contexts.config.damageCar.Enabled) return;
        if (!contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return;
        var holder = Holder ?? SceneObject.RectTransform();
        var view = new ViewKey(camera, holder);
        if (view != _view)
        {
            _view = view;
            _viewStamp++;
        }
        foreach (var bar in _bars.GetEntities())
        {
            if (bar.view.Value is not HealthBarView barView || bar.linkedCarEntity.Value is not { hasView: true } car || car.view.Value is not EngineView carView) continue;
            // A bar made before this overlay was shown (the first level is built in the frame the overlay is) joins it here.
            if (barView.Transform.Parent != holder.Transform)
            {
                barView.Transform.SetParent(holder.Transform, worldPositionStays: false);
                barView.Placed = default;
            }
            // A bar moves only when its car, the camera or the overlay did: an unchanged scene places nothing.
            var carTransform = carView.Transform;
            if (barView.Placed == (carTransform, carTransform.Version, _viewStamp)) continue;
            barView.Placed = (carTransform, carTransform.Version, _viewStamp);
            var screen = camera.WorldToScreenPoint(carTransform.Position + Offset);
            barView.SceneObject.RectTransform().AnchoredPosition = holder.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }
    }

    private ViewKey _view;
    private int _viewStamp;

    /// <summary>What turns a car's world position into a place on the overlay, besides the car itself.</summary>
    private readonly record struct ViewKey(Transform? Eye, int EyeVersion, bool Orthographic, float Size, Vector2 Pixels, RectF Screen, Vector2 Scale, Vector2 Pivot)
    {
        public ViewKey(Camera camera, RectTransform holder)
            : this(camera.Transform, camera.Transform.Version, camera.IsOrthographic, camera.IsOrthographic ? camera.OrthographicSize : camera.FieldOfView,
                camera.PixelSize, holder.ScreenRect, holder.ScreenScale, holder.Pivot)
        {
        }
    }
}
