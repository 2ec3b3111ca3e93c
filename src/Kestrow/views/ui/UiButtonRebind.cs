
namespace Kestrow.Views.Ui;

/// <summary>
/// Swaps the button a component listens to. A component is often added (and so activated) before the template makes
/// its button: wiring the button only when the component became active left such a component deaf to presses.
/// </summary>
public static class UiButtonRebind
{
    /// <summary>Moves <paramref name="onClick"/> from the old button in <paramref name="field"/> to <paramref name="value"/>, which listens now when <paramref name="listen"/>.</summary>
    public static void Rebind<T>(ref T? field, T? value, UiButtonBaseDelegate onClick, bool listen) where T : UiButtonBase
    {
        field?.RemoveClickListener(onClick);
        field = value;
        if (listen) field?.AddClickListener(onClick);
    }
}
