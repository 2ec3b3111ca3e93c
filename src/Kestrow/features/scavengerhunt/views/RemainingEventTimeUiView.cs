using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace ScavengerHunt.Views;

/// <summary>
/// The hunt screen's label counting down to the event's end: started by <see cref="Setup"/>, stepped each frame and
/// written when what it shows changes, and stopped once it shows "0s".
/// </summary>
public sealed class RemainingEventTimeUiView : SceneComponent, IFrameUpdatable
{
    public UiLabel? Label;

    private readonly HuntCountdown.Run _countdown = new(entryForm: false);

    public void Setup(DateTime end)
    {
        // A pill that waited hidden for the event's end shows now.
        SceneObject.SetActive(true);
        _countdown.Start(Label, end);
    }

    public void FrameUpdate(FrameTime time) => _countdown.Step(Label);
}
