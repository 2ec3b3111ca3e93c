/*
 * Fills the two policy labels from GdprTexts in the callback given to the base Show, so the
 * wording follows the language loaded at that moment.
 */
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>The privacy policy in two parts, set once the popup is shown; its button opens the policy's text.</summary>
public sealed class GdprPrivacyPolicyPopup : ModalUiPopup, IModalDelegate
{
    public UiLabel? AppPrivacyPolicyPart1;
    public UiLabel? AppPrivacyPolicyPart2;
    public UiButtonBase? ReadButton;

    /// <summary>
    /// The contexts are read at the click, not when the listener is added; without them the press
    /// does nothing.
    /// </summary>
    public void AddListeners() => ReadButton?.AddClickListener(_ => { if (_contexts is { } contexts) PrivacyPolicyTextPopup.Open(contexts); });

    public void RemoveListeners() => ReadButton?.RemoveAllClickListeners();

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(view =>
        {
            // Both texts are set before onComplete runs, so the caller receives a filled view.
            if (AppPrivacyPolicyPart1 is not null) AppPrivacyPolicyPart1.Text = GdprTexts.AppPrivacyPolicyPart1;
            if (AppPrivacyPolicyPart2 is not null) AppPrivacyPolicyPart2.Text = GdprTexts.AppPrivacyPolicyPart2;
            onComplete?.Invoke(view);
        });
    }
}
