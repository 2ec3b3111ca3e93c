
namespace Kestrow.Views.Ui;

/// <summary>A click callback of a button; it receives the button.</summary>
public delegate void UiButtonBaseDelegate(UiButtonBase button);
