using Kestrow.Views.Ui;

namespace Kestrow.Debug;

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
