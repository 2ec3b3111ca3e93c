using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>An information popup of the draw mode (done for today, soon, tomorrow): its close button closes it.</summary>
public sealed class DrawModeGenericPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? CloseButton;

    public void AddListeners() => CloseButton?.AddClickListener(_ => CloseAtOnce());

    public void RemoveListeners() => CloseButton?.RemoveAllClickListeners();
}
