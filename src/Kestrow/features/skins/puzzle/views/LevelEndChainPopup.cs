using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>A popup of the level end that hands on to the next one: that popup opens once this one has gone, so it is shown on its own and not behind it.</summary>
public abstract class LevelEndChainPopup : ModalUiPopup
{
    /// <summary>Run once, after the hide transition.</summary>
    protected Action? AfterClose;

    public override void Hide(Action<ModalEngineView>? onComplete) =>
        base.Hide(view =>
        {
            onComplete?.Invoke(view);
            var next = AfterClose;
            AfterClose = null;
            next?.Invoke();
        });
}
