using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// A build-panel row of one structure: its thumbnail, level and level bar, the experience its next level brings,
/// and a buy button shown while the structure can take another level. Groups of the row's objects show by whether
/// the structure is maxed and whether it is locked. Each part follows the structure's own components.
/// </summary>
public abstract class IdleStructureUiView : EngineView,
    IIdleStructureLevelListener, IIdleStructureMaxLevelListener, IIdleStructureNextConfigListener,
    IIdleStructureUpgradableListener, IIdleStructureUpgradableRemovedListener, IIdleStructureMaxedListener, IIdleStructureMaxedRemovedListener,
    IIdleStructureLockedListener, IIdleStructureLockedRemovedListener
{
    public const float FlashSeconds = 0.1f;
    public static readonly Color FlashColor = new(0.7f, 0.7f, 0.7f, 1);

    public UiImage? _icon;
    public UiImage? _background;
    public UiLabel? _level;
    /// <summary>The level bar: filled by level over maximum level.</summary>
    public UiImage? _levelProgress;
    public UiLabel? _experienceGain;
    public UiButton? _buyButton;
    public List<SceneObject> _enabledOnNotMaxed = new();
    public List<SceneObject> _enabledOnMaxed = new();
    public List<SceneObject> _enabledOnUnlocked = new();
    public List<SceneObject> _enabledOnLocked = new();

    private bool _created;
    private Sequence? _flash;

    protected Contexts Ctx => _contexts ?? Contexts.sharedInstance;

    protected GameEntity Structure => _linkedEntity!;

    /// <summary>The row's set-up, once, before its first link.</summary>
    protected virtual void Setup()
    {
        _buyButton?.AddClickListener(_ =>
        {
            FlashBackground();
            OnBuy();
        });
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_created)
        {
            _created = true;
            Setup();
        }
        base.Link(contexts, entity);
        entity.AddIdleStructureNextConfigListener(this);
        entity.AddIdleStructureLevelListener(this);
        entity.AddIdleStructureMaxLevelListener(this);
        entity.AddIdleStructureUpgradableListener(this);
        entity.AddIdleStructureUpgradableRemovedListener(this);
        entity.AddIdleStructureMaxedListener(this);
        entity.AddIdleStructureMaxedRemovedListener(this);
        entity.AddIdleStructureLockedListener(this);
        entity.AddIdleStructureLockedRemovedListener(this);
        UpdateLevel();
        UpdateUpgradable();
        UpdateNextConfig();
        UpdateMaxed();
        UpdateLocked();
    }

    /// <summary>The area's decoration and island-upgrade levels so far against all they can have; shown by the bonus rows.</summary>
    public virtual void SetDecorationProgress(int progress, int goal)
    {
    }

    /// <summary>"Level 2/3" and the level bar.</summary>
    public virtual void UpdateLevel()
    {
        if (_linkedEntity is not { } e) return;
        var level = e.IdleStructureLevelOrDefault(0);
        var max = e.IdleStructureMaxLevelOrDefault(0);
        if (_level is not null) _level.Text = IdleUiTexts.Text(Ctx, "Idle.Structure.Level", ("level", level), ("maxLevel", max));
        if (_levelProgress is not null) _levelProgress.Image.FillAmount = Fraction(level, max);
    }

    /// <summary>The experience the next level brings: its configuration's, or the extended configuration's gain.</summary>
    public virtual void UpdateNextConfig()
    {
        if (_linkedEntity is not { } e || _experienceGain is null) return;
        if (!e.hasIdleStructureNextConfig)
        {
            _experienceGain.Text = "";
            return;
        }
        var next = e.idleStructureNextConfig.Value;
        var experience = UseExtendedIdle(Ctx) && next is IdleExtendedBuildingLevelConfig extended ? extended.ExperienceGain : next.Experience;
        _experienceGain.Text = experience.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void UpdateMaxed()
    {
        if (_linkedEntity is not { } e) return;
        SetActive(_enabledOnMaxed, e.isIdleStructureMaxed);
        SetActive(_enabledOnNotMaxed, !e.isIdleStructureMaxed);
    }

    public void UpdateUpgradable()
    {
        if (_linkedEntity is { } e) _buyButton?.SceneObject.SetActive(e.isIdleStructureUpgradable);
    }

    public void UpdateLocked()
    {
        if (_linkedEntity is not { } e) return;
        SetActive(_enabledOnLocked, e.isIdleStructureLocked);
        SetActive(_enabledOnUnlocked, !e.isIdleStructureLocked);
    }

    protected abstract void OnBuy();

    public virtual void OnIdleStructureNextConfig(GameEntity entity, IdleStructureConfig value) => UpdateNextConfig();

    public virtual void OnIdleStructureLevel(GameEntity entity, int value) => UpdateLevel();

    public virtual void OnIdleStructureMaxLevel(GameEntity entity, int value) => UpdateLevel();

    public void OnIdleStructureUpgradable(GameEntity entity) => UpdateUpgradable();

    public void OnIdleStructureUpgradableRemoved(GameEntity entity) => UpdateUpgradable();

    public void OnIdleStructureMaxed(GameEntity entity) => UpdateMaxed();

    public void OnIdleStructureMaxedRemoved(GameEntity entity) => UpdateMaxed();

    public void OnIdleStructureLocked(GameEntity entity) => UpdateLocked();

    public void OnIdleStructureLockedRemoved(GameEntity entity) => UpdateLocked();

    /// <summary>Whether the game configuration plays the extended idle world.</summary>
    public static bool UseExtendedIdle(Contexts contexts) => contexts.config.hasKestrowConfig && contexts.config.kestrow.UseExtendedIdle;

    /// <summary><paramref name="part"/> over <paramref name="whole"/>, clamped to 0..1; 0 for an empty whole.</summary>
    public static float Fraction(int part, int whole) => whole > 0 ? Math.Clamp((float)part / whole, 0, 1) : 0;

    protected static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects) obj.SetActive(active);
    }

    /// <summary>The row darkens to (0.7, 0.7, 0.7, 1) for a tenth of a second and comes back to white as the purchase goes out.</summary>
    private void FlashBackground()
    {
        UiTweens.KillAndClear(ref _flash);
        if (_background?.Image is not { } image) return;
        _flash = UiTweens.Sequence()
            .Append(image.DOColor(FlashColor, FlashSeconds))
            .Append(image.DOColor(Color.White, FlashSeconds))
            .SetUpdate(true);
    }

    /// <summary>Shows a rewarded video for the structure; <paramref name="onSuccess"/> runs once it was watched to the end.</summary>
    protected void WatchVideo(string location, Action<GameEntity> onSuccess)
    {
        var structure = Structure;
        var (island, area, index, _) = IdleStructures.Identity(structure);
        var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, index);
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("idle", location, details), success =>
        {
            if (success && structure.isEnabled) onSuccess(structure);
        }, null);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _flash);
        if (_linkedEntity is not { } e) return;
        if (e.hasIdleStructureNextConfigListener) e.RemoveIdleStructureNextConfigListener(this);
        if (e.hasIdleStructureLevelListener) e.RemoveIdleStructureLevelListener(this);
        if (e.hasIdleStructureMaxLevelListener) e.RemoveIdleStructureMaxLevelListener(this);
        if (e.hasIdleStructureUpgradableListener) e.RemoveIdleStructureUpgradableListener(this);
        if (e.hasIdleStructureUpgradableRemovedListener) e.RemoveIdleStructureUpgradableRemovedListener(this);
        if (e.hasIdleStructureMaxedListener) e.RemoveIdleStructureMaxedListener(this);
        if (e.hasIdleStructureMaxedRemovedListener) e.RemoveIdleStructureMaxedRemovedListener(this);
        if (e.hasIdleStructureLockedListener) e.RemoveIdleStructureLockedListener(this);
        if (e.hasIdleStructureLockedRemovedListener) e.RemoveIdleStructureLockedRemovedListener(this);
        Unlink();
    }
}
