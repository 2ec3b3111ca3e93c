/*
 * Supplies the wording of the privacy screens. Each text property calls Text anew on every read,
 * so nothing is cached and a change of language shows the next time a screen reads it. Text asks
 * the localisation tables when the app context has them and otherwise returns the English given
 * beside the key. The policy's title, link and sections are exposed as keys instead, for labels
 * that look up their own text, and so have no English here.
 */
using Kestrow.App.Runtime;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The texts of the privacy screens, from the localisation tables in the language of the moment (a screen reads them
/// when it is built). Before the tables are loaded the English text stands in.
/// </summary>
public static class GdprTexts
{
    /// <summary>
    /// An ordinary string, not an interpolated one: "${productName}" stays as written until Text
    /// replaces it. For a game called Foo the fallback becomes "Welcome to Foo".
    /// </summary>
    public static string Title => Text("Gdpr.Title", "Welcome to ${productName}");
    public static string Intro => Text("Gdpr.Text", "We use data to improve the game and show you ads. Tap \"Details\" to learn more.");
    public static string Advertising => Text("Gdpr.Advertising", "Personalised ads");
    public static string Analytics => Text("Gdpr.Analytics", "Analytics");
    public static string Age => Text("Gdpr.Age", "I am 16 or older");
    public static string Start => Text("Gdpr.StartButton", "Save and play");
    public static string Details => Text("Gdpr.DetailsButton", "Details");
    public static string DetailsTitle => Text("Gdpr.Details.Title", "How ${productName} uses your data");

    /// <summary>
    /// Four separate lookups joined into one text: the introduction, an empty line, then three
    /// bulleted lines. The bullets and line breaks are added here, so a translation should hold
    /// only the phrase, and a new purpose needs its own key and its own line.
    /// </summary>
    public static string DetailsText =>
        Text("Gdpr.Details.Text", "We and our partners use your data for the following purposes:") + "\n\n• " +
        Text("Gdpr.Details.Text.Advertising", "Showing ads that suit you") + "\n• " +
        Text("Gdpr.Details.Text.Statistics", "Understanding how the game is played") + "\n• " +
        Text("Gdpr.Details.Text.Bugs", "Finding and fixing bugs");

    /// <summary>
    /// Also the caption of the close button in the policy text popup, so a change to this key's
    /// text shows in both places.
    /// </summary>
    public static string Back => Text("Gdpr.Details.Text.BackButton", "Back");
    public static string ReadPolicy => Text("Gdpr.PolicyText.ReadButton", "Read the policy");
    /// <summary>
    /// A key and not a text: passed to a label as its text, it would show the key itself.
    /// </summary>
    public const string PolicyTitleKey = "Gdpr.PolicyText.Title";
    public const string PolicyLinkKey = "Gdpr.PolicyText.Link";

    /// <summary>The shipped policy's sections, heading and text, in reading order.</summary>
    public static readonly IReadOnlyList<(string Heading, string Text)> PolicySectionKeys =
    [
        ("Gdpr.PolicyText.About.Title", "Gdpr.PolicyText.About.Text"),
        ("Gdpr.PolicyText.Stored.Title", "Gdpr.PolicyText.Stored.Text"),
        ("Gdpr.PolicyText.Network.Title", "Gdpr.PolicyText.Network.Text"),
        ("Gdpr.PolicyText.Events.Title", "Gdpr.PolicyText.Events.Text"),
        ("Gdpr.PolicyText.Control.Title", "Gdpr.PolicyText.Control.Text"),
    ];

    public static string PrivacyPolicyTitle => Text("Gdpr.AppPrivacyPolicy.Title", "Privacy policy");
    /// <summary>
    /// The link tag marks the part that can be clicked once GdprTemplates has prepared the label. A
    /// translation needs a link tag of its own, or the sentence appears without anything to click.
    /// </summary>
    public static string AppPrivacyPolicyPart1 => Text("Gdpr.AppPrivacyPolicy.Text.Part1", "Please read our <link=\"https://kestrow.example/privacy\">privacy policy</link>.");
    public static string AppPrivacyPolicyPart2 => Text("Gdpr.AppPrivacyPolicy.Text.Part2", "You can see or delete the data held about you from the privacy settings.");
    public static string AdvertisingPartnersTitle => Text("Gdpr.Advertising.Title", "Advertising");
    public static string AdvertisingPartners => Text("Gdpr.Advertising.Partners", "Our advertising partners");
    public static string AnalyticsPartnersTitle => Text("Gdpr.Analytics.Title", "Analytics");
    public static string AnalyticsPartners => Text("Gdpr.Analytics.Partners", "Our analytics partners");
    public static string OptOutTitle => Text("Gdpr.OptOut.Title", "Privacy settings");
    /// <summary>
    /// The button and the title of the form it belongs to have the same English but different keys,
    /// here and for deletion, so a translation can word them differently.
    /// </summary>
    public static string AccessData => Text("Gdpr.OptOut.AccessDataButton", "Access my data");
    public static string DeleteData => Text("Gdpr.OptOut.DeleteDataButton", "Delete my data");
    public static string Save => Text("Gdpr.OptOut.SaveButton", "Save");
    public static string ConfirmTitle => Text("Gdpr.OptOut.Confirmation.Title", "Are you sure?");
    public static string ConfirmText => Text("Gdpr.OptOut.Confirmation.Text", "Without your consent, the ads you see may suit you less.");
    public static string GoBack => Text("Gdpr.OptOut.Confirmation.GoBackButton", "Go back");
    public static string Confirm => Text("Gdpr.OptOut.Confirmation.ConfirmButton", "Confirm");
    public static string FailTitle => Text("Gdpr.Fail.Title", "Something went wrong");
    public static string FailText => Text("Gdpr.Fail.Subtitle", "Your request could not be sent. Please try again later.");
    /// <summary>
    /// Serves both the failure popup and the migration notice, although its key belongs to the
    /// failure texts; rewording it for one changes the other.
    /// </summary>
    public static string Ok => Text("Gdpr.Fail.ContinueButton", "Continue");
    public static string NewPolicyTitle => Text("Gdpr.NewPolicy.Title", "Privacy policy and terms");
    public static string NewPolicyText => Text("Gdpr.NewPolicy.Text", "Please read and accept our privacy policy and terms of service to play on.");
    public static string Accept => Text("Gdpr.NewPolicy.AcceptButton", "Accept");
    public static string MigrationTitle => Text("Gdpr.Migration.Title", "Privacy policy update");
    public static string MigrationText => Text("Gdpr.Migration.Text", "We updated our privacy policy. Nothing changes for how you play.");
    public static string AccessDataTitle => Text("Gdpr.Data.Access.Title", "Access my data");
    public static string AccessDataText => Text("Gdpr.Data.Access.Subtitle", "We will send a copy of your data to your email address.");
    public static string DeleteDataTitle => Text("Gdpr.Data.Delete.Title", "Delete my data");
    public static string DeleteDataText => Text("Gdpr.Data.Delete.Subtitle", "We will delete all data we hold about you.");
    public static string EmailCaption => Text("Gdpr.Data.EmailLabel", "Email");
    public static string EmailPlaceholder => Text("Gdpr.Data.EmailLabel.Placeholder", "Your email address");
    public static string AdvertisingIdCaption => Text("Gdpr.Data.AdvertisingIdLabel", "Advertising ID");
    public static string AdvertisingIdPlaceholder => Text("Gdpr.Data.AdvertisingIdLabel.Placeholder", "Your advertising ID");
    public static string SendRequest => Text("Gdpr.Data.SendButton", "Send");

    /// <summary>The table's text of <paramref name="key"/>, or <paramref name="english"/> before the tables are loaded.</summary>
    /// <summary>The text of <paramref name="key"/> through the formatter, the game's name in place of "${productName}"; <paramref name="english"/> before the tables are loaded.</summary>
    internal static string Text(string key, string english)
    {
        // The class is static and is given no contexts, so it reads the shared instance on each
        // call, which also lets it notice when the tables have been loaded.
        var app = Contexts.sharedInstance.app;
        // The product name is passed for every key, whether or not its text uses it. Once the
        // tables are present the English argument is ignored, even for a key they lack; the result
        // is then whatever Format returns.
        return app.hasLocalization ? app.localization.value.Format(key, ("productName", ApplicationInfo.ProductName)) : GdprScreens.WithProductName(english);
    }
}
