/// <summary>
/// English texts of the privacy screens, until their keys join the localisation tables ("Gdpr." keys). Kept in
/// this one place so moving them to the tables touches nothing else.
/// </summary>
public static class GdprTexts
{
    public const string Title = "${productName} cares about your privacy";
    public const string Intro = "Choose what we may use. You can change it any time in the settings.";
    public const string Advertising = "Personalised ads";
    public const string Analytics = "Analytics";
    public const string Age = "I am 16 or older";
    public const string Start = "Start";
    public const string Details = "Details";
    public const string DetailsTitle = "How ${productName} uses your data";
    public const string DetailsText =
        "Personalised ads: our advertising partners show ads that match your interests.\n\n" +
        "Analytics: we learn how the game is played, to make it better.\n\n" +
        "Without your consent we send nothing that identifies you.";
    public const string Back = "Back";
    public const string PrivacyPolicyTitle = "Privacy policy";
    public const string AppPrivacyPolicyPart1 = "We keep only what the game needs and what you allowed.";
    public const string AppPrivacyPolicyPart2 = "You can see or delete the data held about you from the privacy settings.";
    public const string AdvertisingPartnersTitle = "Advertising partners";
    public const string AdvertisingPartners = "The ad networks that show ads in the game.";
    public const string AnalyticsPartnersTitle = "Analytics partners";
    public const string AnalyticsPartners = "Our analytics and attribution services.";
    public const string OptOutTitle = "Privacy settings";
    public const string AccessData = "Access my data";
    public const string DeleteData = "Delete my data";
    public const string Save = "Save";
    public const string ConfirmTitle = "Are you sure?";
    public const string ConfirmText = "Without your consent, ads are less relevant to you and we cannot learn how to improve the game.";
    public const string GoBack = "Go back";
    public const string Confirm = "Confirm";
    public const string FailTitle = "Request failed";
    public const string FailText = "Your request could not be sent. Please check your connection and try again.";
    public const string Ok = "OK";
    public const string NewPolicyTitle = "Privacy policy and terms";
    public const string NewPolicyText = "Please read and accept our privacy policy and terms of service to play on.";
    public const string Accept = "Accept";
    public const string MigrationTitle = "Privacy policy update";
    public const string MigrationText = "We updated our privacy policy. Nothing changes for how you play.";
    public const string AccessDataTitle = "Access my data";
    public const string AccessDataText = "Ask which data we hold about you. We answer to this e-mail address.";
    public const string DeleteDataTitle = "Delete my data";
    public const string DeleteDataText = "Ask us and our partners to delete the data held about you. We confirm to this e-mail address.";
    public const string EmailCaption = "E-mail address";
    public const string EmailPlaceholder = "you@example.com";
    public const string AdvertisingIdCaption = "Advertising ID";
    public const string AdvertisingIdPlaceholder = "The ID our partners know you by";
    public const string SendRequest = "Send request";
}

/// <summary>English texts of the tracking-permission pre-screens, until their "ConsentAlert." keys join the tables.</summary>
public static class ConsentAlertTexts
{
    public const string Header = "${productName} would like to show you ads that fit you";
    public const string Text = "Allowing tracking lets our partners show ads that match your interests. Ads keep the game free.";
    public const string ShortText = "Fewer, better ads: allow tracking on the next screen.";
    public const string Allow = "Continue";
    public const string Deny = "No, thanks";
    public const string Later = "Later";
}
