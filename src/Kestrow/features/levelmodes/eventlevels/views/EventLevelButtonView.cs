using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>A plain entry to the event: its button opens the event screen.</summary>
public sealed class EventLevelButtonView : SceneComponent
{
    public UiImageButton? Button;

    private bool _started;

    protected override void OnActivated()
    {
        if (_started) return;
        _started = true;
        Button?.AddClickListener(_ => EventLevelScreen.Open(Contexts.sharedInstance));
    }
}
