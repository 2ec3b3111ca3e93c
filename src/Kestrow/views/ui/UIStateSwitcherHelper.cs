
namespace Kestrow.Views.Ui;

/// <summary>Applies an enumeration value's name as the state key.</summary>
public static class UIStateSwitcherHelper
{
    public static void ApplyState<TEnum>(this UIStateSwitcherAbstract switcher, TEnum key) where TEnum : struct, Enum => switcher.ApplyState(key.ToString());
}
