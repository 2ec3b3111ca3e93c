
namespace Kestrow.Views.Ui;

/// <summary>A click callback of a raw image button; it receives the button.</summary>
public delegate void UiButtonClickDelegate(UiRawImageButton button);
