using Kestrow.Views.Ui;
using Platform.Scene;

namespace Ostrane;

/// <summary>The help desk's close button: hides the help desk without waiting.</summary>
public sealed class CloseSupportServiceButton : SceneComponent
{
    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button = value;
            _button?.AddClickListener(button => { _ = SupportService.Instance?.Hide(); });
        }
    }
}
