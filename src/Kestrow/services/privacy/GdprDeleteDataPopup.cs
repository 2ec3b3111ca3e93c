using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Asks for the deletion of the data held about the player: the e-mail must look like an address. While the
/// request runs the busy overlay shows; success closes the popup, a failure opens the fail popup over it.
/// </summary>
public sealed class GdprDeleteDataPopup : GdprDataRequestPopup
{
    /// <summary>Something, an at sign, something, a dot and letters: found anywhere in the text.</summary>
    public static readonly System.Text.RegularExpressions.Regex EmailPattern = new(@".+@.+\.[a-zA-Z]+", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public const string TrackedButton = "delete_my_data";

    public static bool LooksLikeEmail(string text) => text.Length > 0 && EmailPattern.IsMatch(text);

    protected override bool IsComplete() => LooksLikeEmail(Email) && AdvertisingId.Length > 0;

    protected override void Send(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !IsComplete()) return;
        contexts.app.isAsyncLoading = true;
        GdprOptOutHelper.SendDeleteDataRequest(contexts, Email, ApplicationInfo.DeviceUniqueIdentifier, AdvertisingId, response =>
        {
            contexts.app.isAsyncLoading = false;
            if (response.Success) GdprScreens.Close(_linkedEntity);
            else GdprScreens.OpenChild(contexts, GdprScreens.Catalog(contexts).GdprFailPopupRef);
            Tracking.Instance?.TrackButtonClicked(TrackedButton, response.Success ? "success" : "fail");
        });
    }
}
