using System.Numerics;
using Kestrow;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Model;

namespace ScavengerHunt.Views;

/// <summary>
/// The flying icons of the hunt screen: each request flies its icon from its screen point to its target point and,
/// on arrival, shows the waiting entry's icon.
/// </summary>
public sealed class FlyingCollectableView : EngineView, IAnyStartFlyingCollectablesListener
{
    public const string TemplateName = "FlyingCollectable";

    private readonly HashSet<Tween> _tweens = new();
    private readonly Stack<UiImage> _pool = new();

    /// <summary>The longest a found object's icon flies.</summary>
    public const float MaxFlightSeconds = 1f;

    public int Flying => _tweens.Count;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyStartFlyingCollectablesListener(this);
    }

    public void OnAnyStartFlyingCollectables(GameEntity entity, Sprite sprite, Vector2 screenPosition, Vector2 targetPosition, GameEntity targetEntity)
    {
        if (_contexts is not { } contexts) return;
        Transform.SetAsLastSibling();
        var rect = SceneObject.RectTransform();
        var icon = _pool.Count > 0 ? _pool.Pop() : UiKit.Image(Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(120, 120), Vector2.Zero, Color.White);
        icon.SceneObject.SetActive(true);
        icon.Sprite = sprite;
        icon.Color = HuntIcons.ColorOf(sprite.Name);
        var moved = icon.SceneObject.RectTransform();
        moved.AnchoredPosition = rect.ScreenToLocal(screenPosition);
        // Capped, so a flight stays the passing effect it is whatever the currency config says.
        var duration = Math.Clamp(0.3f * (contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyDuration : 1f), 0.05f, MaxFlightSeconds);
        Tween? flight = null;
        flight = moved.DOAnchorPos(rect.ScreenToLocal(targetPosition), duration).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() =>
        {
            if (targetEntity is { isEnabled: true, isHideIcon: true }) targetEntity.isHideIcon = false;
            icon.SceneObject.SetActive(false);
            _pool.Push(icon);
            _tweens.Remove(flight!);
        });
        _tweens.Add(flight);
    }

    public override void Cleanup(bool isPooled)
    {
        foreach (var tween in _tweens.ToArray()) tween.Kill();
        _tweens.Clear();
        if (_linkedEntity is { hasAnyStartFlyingCollectablesListener: true } entity) entity.RemoveAnyStartFlyingCollectablesListener(this, false);
        base.Cleanup(isPooled);
    }
}
