using Kestrow.Views.Ui;

namespace Kestrow.Debug;

/// <summary>Leaves the editor, writing the lot first.</summary>
public sealed class ExitEditorButtonView : LevelEditorButtonViewBase
{
    protected override void OnClick(UiButtonBase button) => LevelEditorService.EditorExit(_contexts);
}
