
namespace Kestrow.Views.Ui;

/// <summary>A toggle callback of a switch; it receives the switch.</summary>
public delegate void UiSwitchClickDelegate(UiSwitch uiSwitch);
