using Platform.Scene;
using Platform.Core;
using Platform.UI;

/// <summary>The idle world's level bar: the idle level and the experience gathered toward the next one.</summary>
public sealed class IdleLevelUiView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "Kestrow IdleLevelUi";

    public UiLabel? LevelLabel;
    public UiLabel? ExperienceLabel;
    public Image? Fill;

    private (int Level, int Experience) _shown = (-1, -1);

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var level = game.hasIdleLevel ? game.idleLevel.Value : 0;
        var experience = game.hasIdleExperience ? game.idleExperience.Value : 0;
        if (_shown == (level, experience)) return;
        if (_shown.Level >= 0 && level > _shown.Level && contexts.config.hasIdleConfig)
            contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxLevelUp));
        _shown = (level, experience);
        var required = IdleService.GetRequiredExperienceForLevel(level);
        if (LevelLabel is not null) LevelLabel.Text = IdleUiTexts.Text(contexts, "Idle.Level", ("level", level + 1));
        if (ExperienceLabel is not null) ExperienceLabel.Text = IdleUiTexts.Text(contexts, "Idle.Experience", ("experience", experience), ("required", required));
        if (Fill is not null) Fill.FillAmount = required > 0 ? Math.Clamp((float)experience / required, 0f, 1f) : 1f;
    }

    public override void Unlink()
    {
        _shown = (-1, -1);
        base.Unlink();
    }
}
