using Platform.Core;
using Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;

namespace Vexmoor.Utils.Features.ExtendableButtons;

/// <summary>
/// A button that hands its moments to the enabled extensions in its list, in order: enable and disable always,
/// press, release and click only while interactable (after the button's own handling and click listeners).
/// </summary>
public sealed class ExtendableButton : Vexmoor.Utils.Features.AnimatedButtons.ButtonCompanion
{
    private GameHost? _host;

    public List<ButtonExtension?> Extensions = new();

    protected override void WhenDown() => ForEachExtension(e => e.WhenDown());

    protected override void WhenUp() => ForEachExtension(e => e.WhenUp());

    protected override void WhenClick() => ForEachExtension(e => e.WhenClick());

    protected override void OnActivated()
    {
        _host = GameHost.Current;
        if (_host is not null) _host.FocusChanged += OnFocusChanged;
        ForEachExtension(e => e.WhenEnable());
    }

    protected override void OnDeactivated()
    {
        if (_host is not null) _host.FocusChanged -= OnFocusChanged;
        if (Pressed) ForEachExtension(e => e.WhenUp());
        Release();
        ForEachExtension(e => e.WhenDisable());
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus || !Pressed) return;
        Release();
        ForEachExtension(e => e.WhenUp());
    }

    internal void ForEachExtension(Action<ButtonExtension> handler)
    {
        foreach (var extension in Extensions)
        {
            if (extension is null || extension.IsDestroyed || !extension.ExtensionEnabled) continue;
            handler(extension);
        }
    }
}
