using System.Globalization;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>The level marker: its number, coloured as reached or not.</summary>
public sealed class PermitRewardLevelView : SceneComponent
{
    public UiLabel? LevelLabel;
    public UiImage? Background;

    private Contexts? _contexts;
    private int _level;

    public void Setup(Contexts contexts, int level)
    {
        _contexts = contexts;
        _level = level;
        if (LevelLabel is not null) LevelLabel.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        CheckStatus();
    }

    public void CheckStatus()
    {
        if (_contexts is not { config.hasKestrowConfig: true } contexts) return;
        var colors = contexts.config.kestrow.ParkingPermitLevelColors;
        var locked = ParkingPermitUtils.TokenLevel(contexts) < _level;
        var ground = locked ? colors.LockedBackgroundColor : colors.UnlockedBackgroundColor;
        if (Background is not null) Background.Color = ground;
        // A config's text colour too pale for its own ground is darkened until the number reads.
        if (LevelLabel is not null) LevelLabel.Color = UiPalette.ReadableOn(locked ? colors.LockedTextColor : colors.UnlockedTextColor, ground);
    }
}
