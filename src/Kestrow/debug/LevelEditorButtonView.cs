using Kestrow.Views.Ui;

namespace Kestrow.Debug;

/// <summary>Opens the editor on the current level; hidden from the start, for a debug layout to show.</summary>
public sealed class LevelEditorButtonView : LevelEditorButtonViewBase
{
    protected override void OnAdded() => SceneObject.SetActive(false);

    protected override void OnClick(UiButtonBase button) => LevelEditorService.EditorStart(_contexts, true);
}
