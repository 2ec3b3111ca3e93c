/*
 * Keeps a click handler on the assigned button only while the component is active, and passes each
 * click to the subclass's OnClick, which works on the shared contexts.
 */
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Debug;

/// <summary>A button of the level editor: its click handler is on the button while it is enabled.</summary>
public abstract class LevelEditorButtonViewBase : SceneComponent
{
    private UiButtonBase? _button;
    private bool _listening;

    protected Contexts _contexts = Contexts.sharedInstance;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            // The old button loses the handler before the swap. IsActive covers a button assigned
            // after activation, when Listen found none and left _listening false.
            var listening = _listening;
            StopListening();
            _button = value;
            if (listening || IsActive) Listen();
        }
    }

    protected override void OnActivated() => Listen();

    protected override void OnDeactivated() => StopListening();

    private void Listen()
    {
        if (_listening || _button is null) return;
        _button.AddClickListener(OnClick);
        _listening = true;
    }

    private void StopListening()
    {
        if (_listening) _button?.RemoveClickListener(OnClick);
        _listening = false;
    }

    protected abstract void OnClick(UiButtonBase button);
}
