/*
 * Fills the level label, token text and bar from the pass's current values each time Setup is
 * called; nothing here refreshes them in between.
 */
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The main screen's progress: the level, the tokens towards the next one and the bar; the max-level text and a full bar at the end.</summary>
public sealed class BattlePassProgressView : SceneComponent
{
    public UiLabel? ProgressLabel;
    public UiLabel? LevelLabel;
    public UiImage? ProgressImage;

    private BattlePassEntity? _battlePassEntity;

    public void Setup(Contexts contexts, BattlePassEntity pass)
    {
        _battlePassEntity = pass;
        var config = pass.battlePassConfig.Value;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        // An empty list would make the clamp below throw, its upper bound being -1; the widgets
        // keep what they showed.
        if (levels.Count == 0) return;
        var texts = contexts.app.Texts();
        var level = pass.BattlePassLevelOrDefault(0);
        var tokens = pass.BattlePassTokenAmountOrDefault(0);
        // Levels count from zero, so with 10 levels, level 10 is done and the clamp reuses index
        // 9's cost.
        var cost = levels[Math.Clamp(level, 0, levels.Count - 1)].LevelUpCost;
        var done = level >= levels.Count;
        if (ProgressLabel is not null) ProgressLabel.Text = texts.BattlePassProgress(BattlePassTexts.Number(done ? cost : tokens), BattlePassTexts.Number(cost));
        if (LevelLabel is not null) LevelLabel.Text = done ? texts[config.BattlePassThemeConfiguration.BattlePassProgressMaxLevel] : texts.BattlePassLevel(BattlePassTexts.Number(level + 1));
        // 30 tokens of 120 fill 0.25; a cost of zero or less gives an empty bar instead of a
        // division by zero.
        if (ProgressImage is not null) ProgressImage.Image.FillAmount = done ? 1f : cost <= 0 ? 0f : Math.Clamp((float)tokens / cost, 0f, 1f);
    }
}
