using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Features.Idle.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Effects;
using Kestrow.Views.Haptics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The sign an island raises about the next one. Linked to the island it announces, it plays the unlock once
/// that island opens: the camera flies to the sign, the sign swells and shrinks away along the unlock curves with a
/// sound, a pulse and confetti, and the island is marked seen so it never plays again. A coming-soon sign stays
/// unlinked and static.
/// </summary>
public class IdleIslandUnlockView : EngineView, IIdleIslandUnlockedListener
{
    public const float FocusSeconds = 1f;

    /// <summary>The world point the sign floats over (the island view's sign anchor).</summary>
    public Transform? Anchor;

    protected Sequence? _unlockAnimation;

    /// <summary>The sign's world position.</summary>
    public Vector3 WorldPosition => Anchor is { } anchor ? anchor.Position : Transform.Position;

    public bool Unlocking => _unlockAnimation is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleIslandUnlockedListener(this);
        if (!entity.isIdleIslandUnlocked) return;
        if (entity.isIdleIslandUnlockSeen) SceneObject.SetActive(false);
        // It opened while the player was away.
        else UnlockAnimation();
    }

    public void OnIdleIslandUnlocked(GameEntity entity) => UnlockAnimation();

    public void UnlockAnimation()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } island) return;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.One;
        UiTweens.KillAndClear(ref _unlockAnimation);
        var game = contexts.game;
        var config = contexts.config.idle;
        var sequence = UiTweens.Sequence();
        sequence.AppendCallback(() => game.ReplaceIdleCameraTargetPosition(WorldPosition, config.StructureZoomOnLevelUp, true));
        sequence.AppendInterval(FocusSeconds);
        sequence.AppendCallback(() =>
        {
            contexts.PlayGameSound(Assets.LoadAudioClip(config.SfxLevelUp));
            contexts.app.RequestImpact(ImpactFeedback.Light);
        });
        sequence.Append(UiTweens.Manager.Virtual(0, 1, config.IslandUnlockAnimationDuration, t => Transform.LocalScale = UnlockScale(config, t)).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            game.CreateEffect(Assets.GetCatalog<IdleAddressableAssetsCatalog>(contexts).IdleUpgradeBuildingConfettiRef, WorldPosition);
            contexts.PlayGameSound(Assets.LoadAudioClip(config.SfxBuildStructure));
            contexts.app.RequestImpact(ImpactFeedback.Medium);
        });
        sequence.AppendCallback(() =>
        {
            SceneObject.SetActive(false);
            island.isIdleIslandUnlockSeen = true;
            if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        });
        sequence.OnKill(() =>
        {
            if (!sequence.IsComplete && game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        });
        _unlockAnimation = sequence.SetUpdate(true);
    }

    /// <summary>The sign's scale at <paramref name="t"/> of the unlock tween: the XZ curve across, the Y curve up.</summary>
    public static Vector3 UnlockScale(IIdleConfig config, float t)
    {
        var xz = config.IslandUnlockAnimationXZScaleCurve.Evaluate(t);
        return new Vector3(xz, config.IslandUnlockAnimationYScaleCurve.Evaluate(t), xz);
    }

    protected virtual void RemoveListeners(GameEntity entity)
    {
        if (entity.hasIdleIslandUnlockedListener) entity.RemoveIdleIslandUnlockedListener(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _unlockAnimation);
        if (_linkedEntity is { } entity)
        {
            RemoveListeners(entity);
            Unlink();
        }
    }
}
