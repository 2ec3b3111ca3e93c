using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's level bar: the idle level (shown from 1) and the experience gathered toward the next one. A
/// level up bursts a star behind the bar; gained experience makes the bar pulse once the particles have arrived.
/// </summary>
public sealed class IdleLevelUiView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleLevelUi";

    public UiLabel? LevelLabel;
    public UiLabel? ExperienceLabel;
    public Image? Fill;

    /// <summary>What pulses when experience arrives.</summary>
    public Transform? ExperienceTarget;

    /// <summary>The burst of a level up.</summary>
    public Image? LevelUpEffect;

    private (int Level, int Experience) _shown = (-1, -1);
    private Sequence? _levelUpSequence;
    private Sequence? _scaleSequence;

    public Sequence? LevelUpSequence => _levelUpSequence;

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var level = game.IdleLevelOrDefault(0);
        var experience = game.IdleExperienceOrDefault(0);
        if (_shown == (level, experience)) return;
        var first = _shown.Level < 0;
        if (!first && level > _shown.Level) LevelUp(contexts);
        if (!first && experience != _shown.Experience) Pulse();
        _shown = (level, experience);
        var required = IdleService.GetRequiredExperienceForLevel(level);
        var value = Math.Clamp(experience, 0, Math.Max(0, required));
        if (LevelLabel is not null) LevelLabel.Text = IdleUiTexts.Text(contexts, "Idle.Level", ("level", level + 1));
        if (ExperienceLabel is not null) ExperienceLabel.Text = IdleUiTexts.Text(contexts, "Idle.Experience", ("experience", value), ("required", required));
        if (Fill is not null) Fill.FillAmount = required > 0 ? (float)value / required : 1f;
    }

    /// <summary>The burst: the star grows to 1.5 over 0.4 s and fades out over the 0.3 s after.</summary>
    private void LevelUp(Contexts contexts)
    {
        if (contexts.config.hasIdleConfig) contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxLevelUp));
        if (LevelUpEffect is not { } effect) return;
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
        if (ExperienceTarget is not { } target) return;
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
        _shown = (-1, -1);
        UiTweens.KillAndClear(ref _levelUpSequence);
        UiTweens.KillAndClear(ref _scaleSequence);
        if (ExperienceTarget is { } target) target.LocalScale = Vector3.One;
        base.Unlink();
    }
}
