/*
 * Checks how the analytics and advertising answers become settings of the Facebook and Adjust SDK
 * classes. Most tests call a loader directly with two GdprStatus values and then read the static
 * properties it has set; the last one boots the whole app and looks at what reaches the app
 * context and the Adjust session. As the SDK state belongs to the process, it is reset before and
 * after each test.
 */
using Kestrow.App.Config;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Core;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>How the attribution and app-events stand-ins start with the player's consent answers.</summary>
public sealed class ConsentSdkStartTests : IDisposable
{
    /// <summary>
    /// xUnit runs the constructor and Dispose around each test case. The reset here removes what
    /// earlier classes left in the static state, and the one in Dispose keeps this class's settings
    /// from reaching later ones.
    /// </summary>
    public ConsentSdkStartTests() => ProcessState.ResetAll();

    public void Dispose() => ProcessState.ResetAll();

    /// <summary>
    /// NotAffected counts as permission for analytics, so the third row still collects ids. The
    /// advertising answer acts separately: OptOut adds LDU, while OptIn leaves the options empty.
    /// </summary>
    [Theory]
    [InlineData(GdprStatus.OptIn, GdprStatus.OptIn, true, new string[0])]
    [InlineData(GdprStatus.OptOut, GdprStatus.OptIn, false, new string[0])]
    [InlineData(GdprStatus.NotAffected, GdprStatus.OptOut, true, new[] { "LDU" })]
    public async Task Facebook_follows_analytics_for_its_ids_and_advertising_for_limited_data_use(
        GdprStatus analytics, GdprStatus advertising, bool collects, string[] options)
    {
        await InitFacebookLoader.Start(analytics, advertising);

        // The one flag covers both id collection and automatic event logging; advertiser tracking
        // is expected to be on whatever the answers are.
        Assert.Equal((collects, collects, true), (FB.Mobile.AdvertiserIDCollectionEnabled, FB.Mobile.AutoLogAppEventsEnabled, FB.Mobile.AdvertiserTrackingEnabled));
        Assert.Equal(options, FB.Mobile.DataProcessingOptions);
        Assert.Equal(options, AdSettings.DataProcessingOptions);
    }

    [Fact]
    public async Task A_facebook_sdk_that_never_reports_its_start_keeps_its_start_waiting_and_applies_no_consent()
    {
        FB.AnswersInit = false;

        // The advertising refusal is deliberate: had consent been applied, the options would hold
        // LDU, so finding them empty proves that nothing was applied.
        var start = InitFacebookLoader.Start(GdprStatus.OptIn, GdprStatus.OptOut);
        await Task.Delay(200);

        Assert.False(start.IsCompleted);
        Assert.Empty(FB.Mobile.DataProcessingOptions);
    }

    /// <summary>
    /// Adjust is started in each row, even when analytics is refused; the refusal only disables it.
    /// Sharing is switched off by an advertising OptOut alone, so NotAffected leaves it on.
    /// </summary>
    [Theory]
    [InlineData(GdprStatus.OptIn, GdprStatus.OptOut, true, true)]
    [InlineData(GdprStatus.OptOut, GdprStatus.OptIn, false, false)]
    [InlineData(GdprStatus.NotAffected, GdprStatus.NotAffected, true, false)]
    public void Adjust_is_enabled_by_analytics_and_stops_sharing_with_other_parties_on_an_advertising_refusal(
        GdprStatus analytics, GdprStatus advertising, bool enabled, bool sharingOff)
    {
        var config = new Platform.Assets.AssetStore(AppHarness.AssetsFolder()).Load<ScriptableServiceConfig>("Service Config Android");
        AdjustLoader.Start(config, analytics, advertising);

        Assert.True(Adjust.IsStarted);
        Assert.Equal((enabled, sharingOff), (Adjust.IsEnabled, Adjust.IsThirdPartySharingDisabled));
    }

    [Fact]
    public void Once_services_are_up_the_attribution_id_reaches_the_app_and_the_session_names_the_active_game()
    {
        // This region is not under GDPR, so start-up does not stop at the consent popup.
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        app.RunFrames(2);

        Assert.Equal(Adjust.getAdid(), app.Contexts.app.adId.Value);
        Assert.Equal(global::Kestrow.Kestrow.GameName, Adjust.SessionCallbackParameter(AddAdjustGameSwitchSessionCallbackParameterSystem.GameParameter));
    }
}
