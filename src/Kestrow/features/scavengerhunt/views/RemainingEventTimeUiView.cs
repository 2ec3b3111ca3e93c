using Kestrow.App;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace ScavengerHunt.Views;

/// <summary>A label counting down to the event's end, written when what it shows changes.</summary>
public sealed class RemainingEventTimeUiView : SceneComponent, IFrameUpdatable
{
    public UiLabel? Label;
    public bool EntryForm;

    private DateTime? _end;
    private long _shown = long.MinValue;

    public void Setup(DateTime end)
    {
        // A pill that waited hidden for the event's end shows now.
        SceneObject.SetActive(true);
        _end = end;
        _shown = long.MinValue;
        Write();
    }

    public void FrameUpdate(FrameTime time) => Write();

    private void Write()
    {
        if (_end is not { } end || Label is null) return;
        var left = end - TimeService.Instance.UtcNow;
        var step = HuntCountdown.Step(left, EntryForm);
        if (step == _shown) return;
        _shown = step;
        Label.Text = EntryForm ? HuntCountdown.Entry(left) : HuntCountdown.Screen(left);
    }
}
