using Kestrow.Views.Modal;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of every popup view: the modal stack's show, hide, suspend and resume run through the <see cref="UiPopup"/>
/// on the same object, which animates them.
/// </summary>
public class ModalUiPopup : ModalEngineView
{
    private UiPopup? _uiPopup;
    private bool _closeAtOnce;

    public UiPopup UiPopup => _uiPopup ??= SceneObject.GetOrAddComponent<UiPopup>();

    /// <summary>
    /// Closes the popup without its hide transition. A level popup that starts the next level goes this way: its
    /// fade would otherwise play over the new level's cars, and after an interstitial it would show once more.
    /// </summary>
    public void CloseAtOnce()
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        _closeAtOnce = true;
        entity.isDestroyed = true;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(null);
        UiPopup.Show(_ => onComplete?.Invoke(this));
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        var animate = UiPopup.Animate;
        if (_closeAtOnce) UiPopup.Animate = false;
        _closeAtOnce = false;
        UiPopup.Hide(_ =>
        {
            base.Hide(null);
            onComplete?.Invoke(this);
        });
        UiPopup.Animate = animate;
    }

    public override void Suspend(Action<ModalEngineView>? onComplete) =>
        UiPopup.Suspend(_ =>
        {
            base.Suspend(null);
            onComplete?.Invoke(this);
        });

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(null);
        UiPopup.Resume(_ => onComplete?.Invoke(this));
    }
}
