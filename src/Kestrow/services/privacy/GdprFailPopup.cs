using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The deletion request failed; the delete popup stays open beneath, so the player can send again.</summary>
public sealed class GdprFailPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? OkButton;

    public void AddListeners() => OkButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();
}
