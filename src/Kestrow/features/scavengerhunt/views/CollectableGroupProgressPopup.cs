using System.Numerics;
using Kestrow;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>The small tile over a found object: its group's icon and progress, rising in and fading out.</summary>
public sealed class CollectableGroupProgressPopup : EngineView, IScavengerHuntAnyCollectedListener, IFrameUpdatable
{
    public const float WorldOffsetY = 1.6f;
    public const float Seconds = 1.6f;

    public CollectableGroupProgressView? Popup;
    public CanvasGroup? CanvasGroup;

    private GameEntity? _popupEntity;
    private Vector3 _at;
    private float _time = -1;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddScavengerHuntAnyCollectedListener(this);
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0;
            CanvasGroup.BlocksRaycasts = false;
        }
    }

    public void OnScavengerHuntAnyCollected(GameEntity entity)
    {
        if (_contexts is not { } contexts || entity.isScavengerHuntInitializing || !entity.isScavengerHuntCollectable || Popup is null) return;
        HuntViewRelease.LetGo(Popup, _popupEntity);
        _popupEntity = contexts.game.CreateScavengerHuntEntity();
        _popupEntity.AddScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value);
        Popup.Link(contexts, _popupEntity);
        _at = entity.Position3OrDefault(Vector3.Zero);
        _time = 0;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_time < 0 || CanvasGroup is null || Popup is null || _contexts is not { } contexts) return;
        _time += time.UnscaledDeltaTime;
        var controller = HuntCamera.Controller(contexts.game);
        if (controller is not null)
        {
            var screen = controller.WorldToScreenPoint(_at + new Vector3(0, WorldOffsetY, 0));
            var rect = SceneObject.RectTransform();
            var rise = Math.Min(1, _time / 0.25f) * 40;
            Popup.SceneObject.RectTransform().AnchoredPosition = rect.ScreenToLocal(screen) + new Vector2(0, rise);
        }
        CanvasGroup.Alpha = _time < 0.25f ? _time / 0.25f : _time > Seconds - 0.25f ? Math.Max(0, (Seconds - _time) / 0.25f) : 1;
        if (_time >= Seconds) _time = -1;
        // While it shows, a tap on the tile is the tile's, not the square's under it; gone, it takes none.
        CanvasGroup.BlocksRaycasts = _time >= 0;
    }

    public override void Cleanup(bool isPooled)
    {
        if (_linkedEntity is { hasScavengerHuntAnyCollectedListener: true } entity) entity.RemoveScavengerHuntAnyCollectedListener(this, false);
        if (Popup is not null) HuntViewRelease.LetGo(Popup, _popupEntity);
        _popupEntity = null;
        base.Cleanup(isPooled);
    }
}
