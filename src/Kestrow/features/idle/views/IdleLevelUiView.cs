using System.Globalization;
using System.Numerics;
using Kestrow.UserData.Currency;
using Kestrow.Features.Idle.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's level bar: the idle level (shown from 1) and the experience gathered toward the next one. A
/// level up bursts a star behind the bar; experience particles fly to the bar, which pulses once they have arrived.
/// </summary>
public sealed class IdleLevelUiView : EngineView, IAnyIdleLevelListener, IAnyIdleExperienceListener
{
    public const string TemplateName = "Kestrow IdleLevelUi";
    public const float FillSeconds = 0.2f;

    public UiLabel? _level;
    public UiLabel? _experience;
    public Image? _experienceBar;

    /// <summary>What experience particles fly to, and what pulses when they arrive.</summary>
    public Transform? _experienceTarget;

    /// <summary>The burst of a level up.</summary>
    public Image? _levelUpEffect;

    private Vector2 _position;
    private int _currentLevel;
    private Sequence? _levelUpSequence;
    private Sequence? _scaleSequence;
    private Tween? _fillTween;

    public Sequence? LevelUpSequence => _levelUpSequence;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyIdleLevelListener(this);
        entity.AddAnyIdleExperienceListener(this);
        entity.ReplaceTargetFlyingParticles(FlyingParticleTypeCollection.Experience, GetPosition);
        UpdateExperience();
        UpdateLevel();
    }

    /// <summary>The experience toward the next level, clamped to what that level needs, as text and as the bar's fill.</summary>
    public void UpdateExperience()
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var required = IdleService.GetRequiredExperienceForLevel(game.IdleLevelOrDefault(0));
        var value = Math.Clamp(game.IdleExperienceOrDefault(0), 0, Math.Max(0, required));
        UiTweens.KillAndClear(ref _fillTween);
        if (_experienceBar is { } fill) _fillTween = UiTweens.Manager.To(() => fill.FillAmount, v => fill.FillAmount = v, required > 0 ? (float)value / required : 1f, FillSeconds).SetUpdate(true);
        if (_experience is not null) _experience.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, required);
    }

    public void UpdateLevel()
    {
        if (_contexts is not { } contexts) return;
        _currentLevel = contexts.game.IdleLevelOrDefault(0);
        if (_level is not null) _level.Text = IdleUiTexts.Text(contexts, "Idle.Level", ("level", _currentLevel + 1));
    }

    /// <summary>The screen point experience particles fly to: the bar's target while it stands, else where it stood last.</summary>
    public Vector2 GetPosition()
    {
        if (_experienceTarget is { SceneObject.IsDestroyed: false } target) _position = target.SceneObject.RectTransform().ScreenRect.Center;
        return _position;
    }

    public void OnAnyIdleLevel(GameEntity entity, int value)
    {
        if (_contexts is { } contexts && _currentLevel < value) LevelUp(contexts);
        UpdateLevel();
    }

    public void OnAnyIdleExperience(GameEntity entity, int value)
    {
        UpdateExperience();
        Pulse();
    }

    /// <summary>The burst: the star grows to 1.5 over 0.4 s and fades out over the 0.3 s after.</summary>
    private void LevelUp(Contexts contexts)
    {
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxLevelUp));
        if (_levelUpEffect is not { } effect) return;
        UiTweens.KillAndClear(ref _levelUpSequence);
        effect.SceneObject.SetActive(true);
        effect.Transform.LocalScale = Vector3.One;
        effect.Color = effect.Color with { A = 1 };
        _levelUpSequence = UiTweens.Sequence()
            .Append(effect.RectTransform.DOScale(new Vector3(1.5f), 0.4f))
            .AppendInterval(0.1f)
            .Insert(0.4f, effect.DOFade(0, 0.3f))
            .OnComplete(() => effect.SceneObject.SetActive(false))
            .OnKill(() => effect.SceneObject.SetActive(false))
            .SetUpdate(true);
    }

    /// <summary>Four quick pulses of the bar, 0.7 s after the experience changed, when the particles are there.</summary>
    private void Pulse()
    {
        if (_experienceTarget is not { } target) return;
        UiTweens.KillAndClear(ref _scaleSequence);
        target.LocalScale = Vector3.One;
        var rect = target.SceneObject.RectTransform();
        var pulse = UiTweens.Sequence()
            .Append(rect.DOScale(new Vector3(1.1f), 0.15f))
            .Append(rect.DOScale(Vector3.One, 0.075f))
            .SetLoops(4);
        _scaleSequence = UiTweens.Sequence().AppendInterval(0.7f).Append(pulse).SetUpdate(true);
    }

    public override void Unlink()
    {
        if (_linkedEntity is { isEnabled: true } entity)
        {
            if (entity.hasAnyIdleLevelListener) entity.RemoveAnyIdleLevelListener(this);
            if (entity.hasAnyIdleExperienceListener) entity.RemoveAnyIdleExperienceListener(this);
            if (entity.hasTargetFlyingParticles) entity.RemoveTargetFlyingParticles();
        }
        UiTweens.KillAndClear(ref _fillTween);
        UiTweens.KillAndClear(ref _levelUpSequence);
        UiTweens.KillAndClear(ref _scaleSequence);
        if (_experienceTarget is { } target) target.LocalScale = Vector3.One;
        base.Unlink();
    }
}
