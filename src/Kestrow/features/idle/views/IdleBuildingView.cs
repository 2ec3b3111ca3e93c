using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Effects;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// A building in the world. Its look follows its level, cycling through the configured number of looks for the
/// higher levels; a house takes its area's tint and its level's material, grows from nothing with a burst of
/// confetti when bought, then breathes in a slow loop out of step with the others. Over an empty plot that can be
/// bought now it shows the build hint. The hint also follows the plot becoming unlockable: that flag comes after
/// the purchase that finished the previous area, once the balance change it follows has been heard.
/// </summary>
public sealed class IdleBuildingView : IdleStructureView, IIdleStructureUpgradableListener, IIdleStructureUpgradableRemovedListener,
    IIdleStructureUnlockableListener, IIdleStructureUnlockableRemovedListener
{
    /// <summary>The hint over a plot that can be built now (placed on screen by the idle screen, faded and pulsed here).</summary>
    public IdleBuildHint? _hintView;

    /// <summary>The tint's own property block, apart from the one of the structure views.</summary>
    private new MaterialPropertyBlock? _mpb;
    private Tween? _idleAnimation;
    private bool _hintVisible;
    private Tween? _hintTween;
    private Tween? _hintFadeTween;
    private Platform.Assets.AssetHandle<SceneTemplate>? _buildingOperationHandle;
    private IBackendWallet? _wallet;

    public bool HintVisible => _hintVisible;

    public Tween? IdleAnimation => _idleAnimation;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleStructureUpgradableListener(this);
        entity.AddIdleStructureUpgradableRemovedListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        HideHint(0);
        UpdateHintVisible();
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    /// <summary>The entry of the building looks for <paramref name="level"/>: looks 1 to <paramref name="maxVisuals"/> cycle for higher levels; 0 at level 0.</summary>
    public static int VisualIndex(int level, int maxVisuals)
    {
        if (maxVisuals > 0 && level >= maxVisuals) level = (level - 1) % maxVisuals + 1;
        return Math.Max(0, level);
    }

    protected override SceneTemplate? GetLevelTemplate(int level)
    {
        var index = VisualIndex(level, Config?.MaxBuildingVisuals ?? 0);
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(_contexts ?? Contexts.sharedInstance).BuildingRefs;
        return index < refs.Length ? Load(refs[index], ref _buildingOperationHandle) : null;
    }

    protected override void OnSpawn(SceneObject visuals)
    {
        _mpb ??= new MaterialPropertyBlock();
        if (visuals.GetComponentInChildren<IdleBuildingAssetView>() is not { RendererToColor: { } renderer } || _linkedEntity is not { } entity) return;
        var building = entity.idleBuilding;
        var colors = Config?.BuildingColors ?? [];
        if (colors.Length > 0) _mpb.SetColor(colors[(building.AreaIndex + building.IslandIndex * 4) % colors.Length]);
        var materials = Config?.BuildingMaterials ?? [];
        if (materials.Length > 0) renderer.Material = materials[Math.Clamp(entity.IdleStructureLevelOrDefault(0) - 1, 0, materials.Length - 1)];
        renderer.SetPropertyBlock(_mpb);
    }

    protected override void AppendSpawnAnimation(Sequence sequence, SceneObject visuals)
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        sequence.AppendCallback(() =>
        {
            contexts.game.CreateEffect(Assets.GetCatalog<IdleAddressableAssetsCatalog>(contexts).IdleUpgradeBuildingConfettiRef, Transform.Position);
            if (!visuals.IsDestroyed) visuals.Transform.LocalScale = Vector3.Zero;
        });
        sequence.Append(SpawnTween(t =>
        {
            if (!visuals.IsDestroyed) visuals.Transform.LocalScale = Vector3.One * SpawnScale(Config, t);
        }));
    }

    public override void OnIdleStructureLevel(GameEntity entity, int level)
    {
        UiTweens.KillAndClear(ref _idleAnimation);
        base.OnIdleStructureLevel(entity, level);
        UpdateHintVisible();
        if (_spawnAnimation is { } sequence) sequence.OnComplete(PlayIdleAnimation);
        else PlayIdleAnimation();
    }

    /// <summary>The breath: back and forth along the two curves without end, after the spawn's length, from a random point of its first second.</summary>
    public void PlayIdleAnimation()
    {
        UiTweens.KillAndClear(ref _idleAnimation);
        if (Config is not { } config || config.BuildingAnimationDuration <= 0) return;
        var tween = UiTweens.Manager.Virtual(0, 1, config.BuildingAnimationDuration, t =>
            {
                if (Visuals is { IsDestroyed: false } visuals) visuals.Transform.LocalScale = BreathScale(config, t);
            })
            .SetEase(Ease.Linear).SetDelay(config.IdleBuildingSpawnScaleDuration).SetLoops(-1, LoopType.Yoyo);
        // The phase comes from the engine's own numbers: it is a look, no game draw.
        tween.Goto(EngineRandom.Range(0f, 1f), andPlay: true);
        _idleAnimation = tween;
    }

    /// <summary>The scale of a breathing house at the breath's value <paramref name="t"/> (0 to 1).</summary>
    public static Vector3 BreathScale(IIdleConfig config, float t)
    {
        var y = config.BuildingAnimationYStartScale + (config.BuildingAnimationYEndScale - config.BuildingAnimationYStartScale) * Math.Clamp(config.BuildingAnimationYScaleCurve?.Evaluate(t) ?? t, 0f, 1f);
        var xz = config.BuildingAnimationXZStartScale + (config.BuildingAnimationXZEndScale - config.BuildingAnimationXZStartScale) * Math.Clamp(config.BuildingAnimationXZScaleCurve?.Evaluate(t) ?? t, 0f, 1f);
        return new Vector3(xz, y, xz);
    }

    public void OnIdleStructureUpgradable(GameEntity entity) => UpdateHintVisible();

    public void OnIdleStructureUpgradableRemoved(GameEntity entity) => UpdateHintVisible();

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateHintVisible();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateHintVisible();

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency) UpdateHintVisible();
    }

    /// <summary>An empty plot (level 0) whose house can be bought now: affordable, upgradable and unlockable.</summary>
    public static bool IsHintWanted(GameEntity building) =>
        IdleService.IsIdleStructureAffordable(building) && building.IdleStructureLevelOrDefault(0) == 0
        && building.isIdleStructureUpgradable && building.isIdleStructureUnlockable;

    public void UpdateHintVisible()
    {
        if (_linkedEntity is not { } entity) return;
        var wanted = IsHintWanted(entity);
        if (wanted == _hintVisible) return;
        if (wanted) ShowHint();
        else HideHint(0.2f);
    }

    public const float HintFadeSeconds = 0.2f;
    public const float HintPulseSeconds = 1f;
    public const float HintPulseScale = 0.7f;

    /// <summary>Fades the hint in and pulses it: to 70 % over a second and back over a second, without end.</summary>
    public void ShowHint() => ShowHint(HintFadeSeconds);

    private void ShowHint(float fadeSeconds)
    {
        _hintVisible = true;
        FadeHint(1, fadeSeconds);
        UiTweens.KillAndClear(ref _hintTween);
        if (_hintView is not { IsDestroyed: false } hint) return;
        hint.Transform.LocalScale = Vector3.One;
        _hintTween = hint.SceneObject.RectTransform().DOScale(new Vector3(HintPulseScale), HintPulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    public void HideHint(float duration)
    {
        _hintVisible = false;
        FadeHint(0, duration);
        UiTweens.KillAndClear(ref _hintTween);
    }

    private void FadeHint(float alpha, float duration)
    {
        UiTweens.KillAndClear(ref _hintFadeTween);
        if (_hintView is { IsDestroyed: false, Group: { } group }) _hintFadeTween = group.DOFade(alpha, duration).SetUpdate(true);
    }

    /// <summary>The idle screen hands the house the hint over its plot; the hint takes the house's state at once.</summary>
    public void AttachHint(IdleBuildHint hint)
    {
        if (_hintView is { } old && old != hint) DetachHint(old);
        _hintView = hint;
        hint.Building = this;
        if (_hintVisible) ShowHint(0);
        else HideHint(0);
    }

    /// <summary>The hint goes (or the house does): its fade and pulse stop with it.</summary>
    public void DetachHint(IdleBuildHint hint)
    {
        if (_hintView != hint) return;
        UiTweens.KillAndClear(ref _hintTween);
        UiTweens.KillAndClear(ref _hintFadeTween);
        if (hint.Building == this) hint.Building = null;
        _hintView = null;
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasIdleStructureUpgradableListener) entity.RemoveIdleStructureUpgradableListener(this);
            if (entity.hasIdleStructureUpgradableRemovedListener) entity.RemoveIdleStructureUpgradableRemovedListener(this);
            if (entity.hasIdleStructureUnlockableListener) entity.RemoveIdleStructureUnlockableListener(this);
            if (entity.hasIdleStructureUnlockableRemovedListener) entity.RemoveIdleStructureUnlockableRemovedListener(this);
        }
        if (_hintView is { } hint) DetachHint(hint);
        UiTweens.KillAndClear(ref _hintTween);
        UiTweens.KillAndClear(ref _idleAnimation);
        UiTweens.KillAndClear(ref _hintFadeTween);
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        Release(ref _buildingOperationHandle);
        base.OnDestroyed();
    }
}
