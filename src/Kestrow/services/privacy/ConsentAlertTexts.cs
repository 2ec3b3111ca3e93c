/*
 * Looks each text up by its key on every read, with the English wording passed alongside; nothing
 * is kept here. Header still contains ${productName}, so a reader must pass it through
 * GdprScreens.WithProductName, as ConsentAlertPrePopupView does.
 */
namespace Kestrow.Services.Privacy;

/// <summary>The texts of the tracking-permission pre-screens, from the localisation tables.</summary>
public static class ConsentAlertTexts
{
    public static string Header => GdprTexts.Text("ConsentAlert.Popup1.Header", "${productName} would like your permission");
    public static string Text => GdprTexts.Text("ConsentAlert.Popup1.TopText", "We use your data to show ads that matter to you.");
    public static string ShortText => GdprTexts.Text("ConsentAlert.Popup2.TopText", "Tap \"Allow\" on the next screen.");
    public static string Allow => GdprTexts.Text("ConsentAlert.Popup1.Allow", "Allow");
    public static string Deny => GdprTexts.Text("ConsentAlert.Popup1.Deny", "Deny");
    public static string Later => GdprTexts.Text("ConsentAlert.Popup1.Later", "Later");
}
