/*
 * Draws one stage marker from the three values passed to Setup, which switches the number, bonus
 * icon and shine on or off before colouring the disc and its stroke. Setup writes both the on and
 * the off state, so a slot can be set up again for another stage.
 */
using System.Globalization;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>One slot of the track: the stage number on normal stages, the bonus icon on golden ones, coloured as reached or not.</summary>
public sealed class BoosterJackpotLevelView : SceneComponent
{
    public UiImage? _bg;
    public UiImage? _strokeBg;
    public UiLabel? _levelLabel;
    public SceneObject? _bonusIcon;
    public SceneObject? _bonusShine;
    public Color _bgColor = UiPalette.Card;
    public Color _reachedColor = UiPalette.Accent;
    public Color _goldColor = UiPalette.Gold;
    public Color _strokeColor = UiPalette.MutedLight;
    public Color _strokeBonusColor = Color.FromHex("#C79100");
    public Color _textColor = UiPalette.Ink;
    public Color _textCurrentColor = Color.White;

    public bool IsCurrent { get; private set; }

    public int LevelNumber { get; private set; }

    /// <summary>
    /// Only a normal stage changes its disc and text colours with isCurrent; a golden one keeps its
    /// gold and marks the current stage by the shine alone.
    /// </summary>
    public void Setup(bool isGolden, bool isCurrent, int levelNumber)
    {
        IsCurrent = isCurrent;
        LevelNumber = levelNumber;
        _levelLabel?.SceneObject.SetActive(!isGolden);
        _bonusIcon?.SetActive(isGolden);
        _bonusShine?.SetActive(isGolden && isCurrent);
        // Golden slots stop here: their label was switched off above, so its text and colour are
        // left as they were.
        if (isGolden)
        {
            if (_bg is not null) _bg.Image.Color = _goldColor;
            if (_strokeBg is not null) _strokeBg.Image.Color = _strokeBonusColor;
            return;
        }
        if (_bg is not null) _bg.Image.Color = isCurrent ? _reachedColor : _bgColor;
        if (_strokeBg is not null) _strokeBg.Image.Color = _strokeColor;
        if (_levelLabel is not null)
        {
            _levelLabel.Color = isCurrent ? _textCurrentColor : _textColor;
            _levelLabel.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }
}
