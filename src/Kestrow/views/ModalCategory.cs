namespace Kestrow.Views;

/// <summary>The modal stacks: one App entity per category holds that category's open modal views.</summary>
public enum ModalCategory
{
    Screen = 0,
    Popup = 1,
    ModalPopup = 2,
}
