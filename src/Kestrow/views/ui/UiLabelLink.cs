using Kestrow.Services.Texts;
using Kestrow.Views.Popups;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Opens the link of its label that a click lands on: the link's text when <see cref="UseTextAsLink"/>, else its
/// id. Only http and https addresses are opened, and never through a shell (<see cref="LinkOpener"/>), since
/// label texts come from localisation tables and remote values.
/// </summary>
public sealed class UiLabelLink : SceneComponent
{
    private OnPointerClickHandler? _relay;

    public UiLabel? UiLabel { get; set; }

    public bool UseTextAsLink { get; set; }

    /// <summary>The relay it listens to; the one on the same object unless set.</summary>
    public OnPointerClickHandler OnPointerClickHandler
    {
        get => _relay ??= Subscribe(SceneObject.GetOrAddComponent<OnPointerClickHandler>());
        set
        {
            if (_relay is not null) _relay.OnPointerClicked -= OnClicked;
            _relay = Subscribe(value);
        }
    }

    protected override void OnAdded() => _ = OnPointerClickHandler;

    protected override void OnDestroyed()
    {
        if (_relay is not null) _relay.OnPointerClicked -= OnClicked;
    }

    private OnPointerClickHandler Subscribe(OnPointerClickHandler relay)
    {
        relay.OnPointerClicked += OnClicked;
        return relay;
    }

    private void OnClicked()
    {
        if (UiLabel?.Label.FindLink(OnPointerClickHandler.LastPosition) is not { } link) return;
        LinkNotice.Open(UseTextAsLink ? link.Text : link.Id, Localization.KeyLinksNoBrowserTitle);
    }
}
