using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The widgets of one challenge cell, all set by the cell's template.</summary>
public sealed class ChallengeUi : SceneComponent
{
    /// <summary>One entry per state the template styles.</summary>
    public StateConfig[] StateConfigs = [];

    /// <summary>Tinted with the colour of the current state.</summary>
    public UiImage[] ColoredImages = [];

    /// <summary>Each shows the challenge's reward.</summary>
    public UiLabel[] RewardAmount = [];

    public UiLabel? ChallengeLevelLabel;
    public UiLabel? ReplayRewardAmountLabel;

    /// <summary>The best score (the first text of a score pair).</summary>
    public UiLabel? ScoreLabel;

    /// <summary>The second text of a score pair (the time of a two-value score); optional.</summary>
    public UiLabel? HardScoreLabel;

    public UiLabel? UnlockCostsLabel;
    public UiLabel? UnavailableLabel;

    /// <summary>The same text as <see cref="UnavailableLabel"/> on the rewarded-video face; optional.</summary>
    public UiLabel? AvailableRvLabel;

    public UiButtonBase? UnlockButton;
    public UiButtonBase? PlayButton;
    public UiButtonBase? PlayAgainButton;
    public UiButtonBase? RetryButton;

    /// <summary>Unlock-and-play for a rewarded video; optional.</summary>
    public UiButtonBase? PlayWithRvButton;

    /// <summary>The rewarded-video button of a not-yet-open normal challenge; optional.</summary>
    public UiButtonBase? UnavailableButton;

    /// <summary>Shown while lives are on.</summary>
    public SceneObject[] LifeIcons = [];

    /// <summary>Shown while lives are off.</summary>
    public SceneObject[] AdIcons = [];

    /// <summary>Where the cell's tooltip is anchored.</summary>
    public Transform? TooltipPosition;

    /// <summary>
    /// Hides the objects of every state, then shows those of each entry for <paramref name="state"/> (in order), each
    /// tinting <see cref="ColoredImages"/>. A state without an entry leaves everything hidden and the tint as it was.
    /// </summary>
    public void SetState(ChallengeState state)
    {
        foreach (var config in StateConfigs)
        foreach (var target in config.StateObjects)
            target.SetActive(false);
        foreach (var config in StateConfigs)
        {
            if (config.State != state) continue;
            foreach (var target in config.StateObjects) target.SetActive(true);
            foreach (var image in ColoredImages) image.Image.Color = config.Color;
        }
    }
}
