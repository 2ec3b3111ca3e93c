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

/// <summary>Opens the editor on the current level; hidden from the start, for a debug layout to show.</summary>
public sealed class LevelEditorButtonView : LevelEditorButtonViewBase
{
    protected override void OnAdded() => SceneObject.SetActive(false);

    protected override void OnClick(UiButtonBase button) => LevelEditorService.EditorStart(_contexts, true);
}

public sealed class ExitEditorButtonView : LevelEditorButtonViewBase
{
    protected override void OnClick(UiButtonBase button) => LevelEditorService.EditorExit(_contexts);
}

/// <summary>Writes the lot as it stands; <see cref="ResultText"/>, when set, says where it went.</summary>
public sealed class LevelEditorSaveButtonView : LevelEditorButtonViewBase
{
    public Platform.UI.Label? ResultText;

    protected override void OnClick(UiButtonBase button)
    {
        var path = LevelEditorService.WriteCurrentLevelToFile(_contexts);
        if (ResultText is { } text) text.Text = path is null ? "Nothing written; see the log" : "Written to " + path;
    }
}
