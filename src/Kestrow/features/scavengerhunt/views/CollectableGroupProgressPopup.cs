using System.Numerics;
using Kestrow;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// The small tile over a found object: its group's icon and progress. It is pinned where the object stands on the
/// screen when it is found, rises in and fades in, stays a second, and sinks and fades out again. It only tells: a
/// press goes through it to the square, where the next object may stand.
/// </summary>
public sealed class CollectableGroupProgressPopup : EngineView, IScavengerHuntAnyCollectedListener
{
    /// <summary>The tile that moves: its anchors are pinned to the found object's screen point.</summary>
    public new RectTransform? Transform;
    public CanvasGroup? CanvasGroup;
    public CollectableGroupProgressView? Popup;
    /// <summary>How far above the found object (in the square's units) the tile is pinned.</summary>
    public float WorldOffsetY = 1.6f;
    /// <summary>Where the tile starts below its place and sinks back to, in canvas units.</summary>
    public float AnimationOffsetY = -40;
    public float AnimationDuration = 0.25f;
    public Ease AnimationEase = Ease.OutQuad;

    /// <summary>How long the tile stays in full view between coming in and going.</summary>
    public const float HoldSeconds = 1;

    private Sequence? _animation;

    /// <summary>The tile is on its way in, in full view, or on its way out.</summary>
    public bool IsShown => CanvasGroup is { Alpha: > 0 };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddScavengerHuntAnyCollectedListener(this);
        // It starts hidden.
        PlayHideAnimation()?.Complete();
    }

    public void OnScavengerHuntAnyCollected(GameEntity entity)
    {
        if (_contexts is not { } contexts || entity.isScavengerHuntInitializing || Popup is null || Transform is null) return;
        if (Popup.LinkedEntity is { } shownGroup) HuntViewRelease.LetGo(Popup, shownGroup);
        var group = contexts.game.CreateScavengerHuntEntity();
        group.AddScavengerHuntObjectGroup(entity.scavengerHuntObjectGroup.Value);
        Popup.Link(contexts, group);

        var at = entity.Position3OrDefault(Vector3.Zero) + new Vector3(0, WorldOffsetY, 0);
        if (HuntCamera.Controller(contexts.game) is { } camera)
        {
            var viewport = camera.WorldToViewportPoint(at);
            Transform.AnchorMin = viewport;
            Transform.AnchorMax = viewport;
        }
        Transform.AnchoredPosition = new Vector2(0, AnimationOffsetY);
        PlayShowAnimation()?.AppendInterval(HoldSeconds).AppendCallback(() => PlayHideAnimation());
    }

    /// <summary>Fades the tile in and moves it up to its place; a running animation stops where it is.</summary>
    public Sequence? PlayShowAnimation()
    {
        if (CanvasGroup is null || Transform is null) return null;
        UiTweens.KillAndClear(ref _animation);
        _animation = UiTweens.Sequence().SetUpdate(true)
            .Join(CanvasGroup.DOFade(1, AnimationDuration).SetEase(AnimationEase))
            .Join(Transform.DOAnchorPos(Vector2.Zero, AnimationDuration).SetEase(AnimationEase));
        return _animation;
    }

    /// <summary>Fades the tile out and moves it back down.</summary>
    public Sequence? PlayHideAnimation()
    {
        if (CanvasGroup is null || Transform is null) return null;
        UiTweens.KillAndClear(ref _animation);
        _animation = UiTweens.Sequence().SetUpdate(true)
            .Join(CanvasGroup.DOFade(0, AnimationDuration).SetEase(AnimationEase))
            .Join(Transform.DOAnchorPos(new Vector2(0, AnimationOffsetY), AnimationDuration).SetEase(AnimationEase));
        return _animation;
    }

    public override void Cleanup(bool isPooled)
    {
        if (_linkedEntity is { hasScavengerHuntAnyCollectedListener: true } entity) entity.RemoveScavengerHuntAnyCollectedListener(this, false);
        UiTweens.KillAndClear(ref _animation);
        if (Popup is not null) HuntViewRelease.LetGo(Popup, Popup.LinkedEntity);
        base.Cleanup(isPooled);
    }
}
