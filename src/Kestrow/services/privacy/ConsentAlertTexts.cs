namespace Kestrow.Services.Privacy;

/// <summary>The texts of the tracking-permission pre-screens, from the localisation tables.</summary>
public static class ConsentAlertTexts
{
    public static string Header => GdprTexts.Text("ConsentAlert.Popup1.Header", "${productName} would like your permission");
    public static string Text => GdprTexts.Text("ConsentAlert.Content", "Allow tracking so we can show you ads that suit you and keep the game free.");
    public static string ShortText => GdprTexts.Text("ConsentAlert.Ad.Title", "Better ads for you");
    public static string Allow => GdprTexts.Text("ConsentAlert.ContinueButton", "Continue");
    public static string Deny => GdprTexts.Text("ConsentAlert.Ad.CancelButton", "Not now");
    public static string Later => GdprTexts.Text("ConsentAlert.CancelButton", "Cancel");
}
