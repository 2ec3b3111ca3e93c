using System.Numerics;
using Kestrow;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// The flying icons of the hunt screen: each request flies its icon from its screen point to its target point and,
/// on arrival, shows the waiting entry's icon.
/// </summary>
public sealed class FlyingCollectableView : EngineView, IAnyStartFlyingCollectablesListener, IFrameUpdatable
{
    public const string TemplateName = "FlyingCollectable";

    private readonly List<Flight> _flights = new();
    private readonly Stack<UiImage> _pool = new();
    private GameEntity? _listener;

    /// <summary>The longest a found object's icon flies.</summary>
    public const float MaxFlightSeconds = 1f;

    public int Flying => _flights.Count;

    private sealed record Flight(UiImage Icon, Vector2 From, Vector2 To, GameEntity? Target)
    {
        public float Time;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyStartFlyingCollectablesListener(this);
    }

    public void OnAnyStartFlyingCollectables(GameEntity entity, Sprite sprite, Vector2 screenPosition, Vector2 targetPosition, GameEntity targetEntity)
    {
        Transform.SetAsLastSibling();
        var rect = SceneObject.RectTransform();
        var icon = _pool.Count > 0 ? _pool.Pop() : UiKit.Image(Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(120, 120), Vector2.Zero, Color.White);
        icon.SceneObject.SetActive(true);
        icon.Sprite = sprite;
        icon.Color = HuntIcons.ColorOf(sprite.Name);
        var flight = new Flight(icon, rect.ScreenToLocal(screenPosition), rect.ScreenToLocal(targetPosition), targetEntity);
        icon.SceneObject.RectTransform().AnchoredPosition = flight.From;
        _flights.Add(flight);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_flights.Count == 0 || _contexts is not { } contexts) return;
        // Capped, so a flight stays the passing effect it is whatever the currency config says.
        var duration = Math.Clamp(0.3f * (contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyDuration : 1f), 0.05f, MaxFlightSeconds);
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            var flight = _flights[i];
            flight.Time += time.UnscaledDeltaTime;
            var t = Math.Clamp(flight.Time / duration, 0, 1);
            flight.Icon.SceneObject.RectTransform().AnchoredPosition = Vector2.Lerp(flight.From, flight.To, t);
            if (t < 1) continue;
            if (flight.Target is { isEnabled: true, isHideIcon: true } target) target.isHideIcon = false;
            flight.Icon.SceneObject.SetActive(false);
            _pool.Push(flight.Icon);
            _flights.RemoveAt(i);
        }
    }

    public override void Cleanup(bool isPooled)
    {
        _flights.Clear();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        base.Cleanup(isPooled);
    }
}
