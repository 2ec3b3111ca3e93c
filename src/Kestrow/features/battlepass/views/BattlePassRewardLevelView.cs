using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The level number of a row, on the locked colour until the pass reaches it.</summary>
public sealed class BattlePassRewardLevelView : SceneComponent
{
    public UiLabel? LevelLabel;
    public UiImage? Background;

    private int _level;
    private BattlePassEntity? _battlePassEntity;

    public int Level => _level;

    public void Setup(BattlePassEntity pass, int levelIndex)
    {
        _battlePassEntity = pass;
        _level = levelIndex + 1;
        if (LevelLabel is not null) LevelLabel.Text = BattlePassTexts.Number(_level);
    }

    public void UpdateToCurrentEntityState()
    {
        if (_battlePassEntity is not { } pass) return;
        var colors = pass.battlePassConfig.Value.BattlePassRewardLevelCenterpiece;
        var locked = pass.BattlePassLevelOrDefault(0) < _level;
        var ground = locked ? colors.LockedBackgroundColor : colors.UnlockedBackgroundColor;
        if (Background is not null) Background.Color = ground;
        // A config's text colour too pale for its own ground is darkened until the number reads.
        if (LevelLabel is not null) LevelLabel.Color = UiPalette.ReadableOn(locked ? colors.LockedTextColor : colors.UnlockedTextColor, ground);
    }
}
