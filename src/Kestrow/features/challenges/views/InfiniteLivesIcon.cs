/*
 * Writes the configured period length into a label on activation, and leaves the text alone while
 * the label or the configuration is missing.
 */
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The length of an infinite-lives period in minutes ("30m").</summary>
public sealed class InfiniteLivesIcon : SceneComponent
{
    public UiLabel? _durationLabel;

    public void Bind(UiLabel durationLabel)
    {
        _durationLabel = durationLabel;
        // An activation before Bind found no label and wrote nothing, so the same step is run
        // again by hand.
        OnActivated();
    }

    protected override void OnActivated()
    {
        var contexts = Contexts.sharedInstance;
        if (_durationLabel is not null && contexts.config.hasKestrowConfig)
            _durationLabel.Text = LifeStore.DurationText(contexts.config.kestrow.InfiniteLivesDurationSeconds);
    }
}
