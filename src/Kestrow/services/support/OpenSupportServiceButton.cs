/*
 * Turns a click on the settings row into a Show call on the support service, through the listener
 * that assigning Button adds.
 */
using Kestrow;
using Kestrow.App.Features;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Ostrane;

/// <summary>The settings screen's support row: opens the help desk without waiting.</summary>
public sealed class OpenSupportServiceButton : SceneComponent, IFeatureSettingsView
{
    public const string TemplateName = "SupportButton";

    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button = value;
            // Instance is read at click time, so the row may be built before the service is set.
            _button?.AddClickListener(button => { _ = SupportService.Instance?.Show(); });
        }
    }

    public void Init(Contexts contexts)
    {
    }

    public void Deinit()
    {
    }
}
