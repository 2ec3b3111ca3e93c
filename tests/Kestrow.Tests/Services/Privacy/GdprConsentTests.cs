/*
 * Walks through the GDPR and CCPA consent flows: which law a region brings, how the start popup
 * holds the game back, what the popups store, and what analytics may record after each answer.
 * Tests that meet the start popup use AppHarness.Create, because start-up waits there for the
 * player, and move from screen to screen with WaitFor. Results are read from the app context, from
 * the preferences, where 1 is an opt-in and 2 an opt-out, and from AnalyticsLog.Shared or its file
 * on disk.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Services.Privacy;

public sealed class GdprConsentTests
{
    /// <summary>
    /// Sink names of the analytics SDKs, used to tell their records from others in the same log.
    /// </summary>
    private static readonly string[] SdkSinks = ["firebase", "adjust", "facebook"];

    /// <summary>
    /// The sub-region is compared with regard to case: "USCA" brings CCPA, "usca" brings neither
    /// law. "US" without a state counts as CCPA too, while Canada's "CA" does not.
    /// </summary>
    [Theory]
    [InlineData("DE", "DE", true, false)]
    [InlineData("US", "USCA", false, true)]
    [InlineData("US", "US", false, true)]
    [InlineData("US", "usca", false, false)]
    [InlineData("CA", "CA", false, false)]
    public void The_region_decides_which_consent_applies(string region, string subRegion, bool gdpr, bool ccpa)
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = (region, subRegion) });
        // The privacy state is settled before the consent popup is answered, so the German case
        // needs no taps here.
        app.RunUntil(() => app.Contexts.app.hasGdprAge, what: "the privacy state");
        app.RunFrames(1);

        var state = app.Contexts.app;
        Assert.Equal(gdpr, state.isUserAffectedByGdpr);
        Assert.Equal(ccpa, state.isUserAffectedByCcpa);
        // A GDPR player who has not answered is held as having refused; elsewhere the three values
        // say NotAffected. The preferences must agree with the app context.
        var expected = gdpr ? GdprStatus.OptOut : GdprStatus.NotAffected;
        Assert.Equal([expected, expected, expected], [state.gdprAdvertising.Value, state.gdprAnalytics.Value, state.gdprAge.Value]);
        foreach (var key in new[] { GdprAdvertisingUserDataLoader.Key, GdprAnalyticsUserDataLoader.Key, GdprAgeUserLoader.Key })
            Assert.Equal((int)expected, app.Preferences.GetInt(key, -1));
    }

    [Fact]
    public void A_gdpr_player_starts_only_after_answering_and_a_refusal_drops_what_was_held()
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE") });
        var popup = WaitFor<GdprPopup>(app);
        // Start-up's unpaced frames end where it waits on the player.
        Assert.False(app.Host.PacingHeld);
        app.RunSeconds(2);
        Assert.False(app.Contexts.app.isGameReady);
        // While the question is open, no SDK record may appear, even after two seconds of running.
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => SdkSinks.Contains(r.Sink));
        // Start stays disabled until the age is confirmed. Other tests here tap only the age
        // button before Start, so the two consent buttons are optional.
        Assert.False(popup.StartButton!.UiElement.IsEnabled);

        app.Tap(popup.AgeButton!);
        app.Tap(popup.AdvertisingButton!);
        Assert.True(popup.StartButton.UiElement.IsEnabled);
        app.Tap(popup.StartButton);

        // Analytics refused: the opt-out popup, then the confirmation, and start-up goes on only after it.
        var optOut = WaitFor<GdprOptOutPopup>(app);
        // The switches repeat the answers just given: advertising was tapped, analytics was not.
        Assert.True(optOut.AdvertisingSwitch!.IsToggled);
        Assert.False(optOut.AnalyticsSwitch!.IsToggled);
        app.Tap(optOut.SaveButton!);
        var confirmation = WaitFor<GdprOptOutConfirmationScreenView>(app);
        // Saving is not the end of it: the game waits for the confirmation to be tapped as well.
        Assert.False(app.Contexts.app.isGameReady);
        app.Tap(confirmation.ConfirmButton!);
        app.RunUntil(() => app.Contexts.app.isGameReady, what: "the game after the consent");
        app.RunFrames(2);

        // The default of -1 makes a value that was never stored fail the comparison.
        Assert.Equal(1, app.Preferences.GetInt(GdprAdvertisingUserDataLoader.Key, -1));
        Assert.Equal(2, app.Preferences.GetInt(GdprAnalyticsUserDataLoader.Key, -1));
        Assert.Equal(1, app.Preferences.GetInt(GdprAgeUserLoader.Key, -1));
        // Only firebase is checked, as this player refused analytics but accepted advertising.
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Sink == "firebase");
    }

    [Fact]
    public void Analytics_jsonl_holds_nothing_identifying_before_the_answer_nor_after_a_refusal()
    {
        // Uses a real folder because this test is about the lines written to disk, not the records
        // held in memory.
        var data = Directory.CreateTempSubdirectory("kestrow-gdpr-");
        try
        {
            // The inner block disposes the app before the second check, so the file is read after
            // shutdown, including whatever closing the app may still write.
            using (var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE"), DataDirectory = data.FullName }))
            {
                var popup = WaitFor<GdprPopup>(app);
                app.RunSeconds(2);
                AssertNothingIdentifying(data.FullName);

                // Only the age is confirmed, so advertising and analytics are both refused.
                app.Tap(popup.AgeButton!);
                app.Tap(popup.StartButton!);
                var optOut = WaitFor<GdprOptOutPopup>(app);
                app.Tap(optOut.SaveButton!);
                app.Tap(WaitFor<GdprOptOutConfirmationScreenView>(app).ConfirmButton!);
                app.RunUntil(() => app.Contexts.app.isGameReady, what: "the game after the refusal");
                // Twelve seconds of play and a tracked click give analytics reasons to write
                // something after the refusal.
                app.RunSeconds(12);
                Tracking.Instance!.TrackButtonClicked("after_refusal");
                app.RunFrames(2);
            }
            AssertNothingIdentifying(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>No line of an analytics SDK, no user id and no device id in the data folder's analytics log.</summary>
    private static void AssertNothingIdentifying(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, AnalyticsLog.FileName);
        // A log that does not exist yet counts as having no lines, and without a device-id file
        // the search for the id is skipped.
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        var idFile = Path.Combine(dataDirectory, "device-id");
        var deviceId = File.Exists(idFile) ? File.ReadAllText(idFile).Trim() : null;
        // Matches the sink as raw JSON text, without a space after the colon. If the writer's
        // formatting changed, this part would stop finding anything and pass unnoticed, so the two
        // have to change together.
        Assert.DoesNotContain(lines, l => l.Contains("set_user_id") || (deviceId is not null && l.Contains(deviceId))
            || SdkSinks.Any(sink => l.Contains("\"sink\":\"" + sink + "\"")));
    }

    [Fact]
    public void A_returning_player_who_refused_analytics_sends_nothing_identifying_during_start_up()
    {
        var preferences = new InMemoryPreferences();
        // With the three answers already stored there is nothing to ask, so Boot can run through
        // although the region is under GDPR.
        preferences.SetInt(GdprAgeUserLoader.Key, (int)GdprStatus.OptIn);
        preferences.SetInt(GdprAdvertisingUserDataLoader.Key, (int)GdprStatus.OptIn);
        preferences.SetInt(GdprAnalyticsUserDataLoader.Key, (int)GdprStatus.OptOut);
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("DE", "DE"), Preferences = preferences });
        app.RunSeconds(12);

        Assert.Null(app.Find<GdprPopup>());
        Assert.Equal(GdprStatus.OptOut, app.Contexts.app.gdprAnalytics.Value);
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Sink == "firebase");
    }

    [Fact]
    public void Opting_out_in_the_settings_stops_identifying_analytics_in_the_same_session()
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE") });
        var popup = WaitFor<GdprPopup>(app);
        app.Tap(popup.AgeButton!);
        app.Tap(popup.AdvertisingButton!);
        app.Tap(popup.AnalyticsButton!);
        app.Tap(popup.StartButton!);
        app.RunUntil(() => app.Contexts.app.isGameReady, what: "the game after the consent");
        app.RunFrames(2);
        // Shows that identifying analytics did run before the opt-out; without it, the silence
        // checked at the end would prove nothing.
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Name == "set_user_id");

        app.Contexts.game.CreateAppPopup(GdprTemplates.OptOutPopup, false);
        var optOut = WaitFor<GdprOptOutPopup>(app);
        // The popup opens with the stored answer, so one tap on the analytics button turns the
        // switch from on to off.
        Assert.True(optOut.AnalyticsSwitch!.IsToggled);
        app.Tap(optOut.AnalyticsButton!);
        Assert.False(optOut.AnalyticsSwitch.IsToggled);
        app.Tap(optOut.SaveButton!);
        app.RunSeconds(1);
        // The opt-out popup must be gone by the time the confirmation is used.
        Assert.Null(app.Find<GdprOptOutPopup>());
        app.Tap(WaitFor<GdprOptOutConfirmationScreenView>(app).ConfirmButton!);
        app.RunFrames(2);

        // Counted only after the confirmation has been handled, so its own records are included.
        // From here the total must not grow in any sink.
        var before = AnalyticsLog.Shared.Records.Count;
        Tracking.Instance!.TrackButtonClicked("after_opt_out");
        app.RunFrames(2);
        Assert.Equal(before, AnalyticsLog.Shared.Records.Count);
        Assert.Equal(2, app.Preferences.GetInt(GdprAnalyticsUserDataLoader.Key, -1));
    }

    // A CCPA player who never chose counts as allowing: both switches show on, and saving them stores two yeses.
    [Fact]
    public void A_ccpa_player_who_never_chose_sees_both_switches_on_and_saving_stores_both_and_raises_the_update()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "USCA") });
        Assert.True(app.Contexts.app.isUserAffectedByCcpa);
        Assert.NotEqual(GdprStatus.OptIn, GdprConsent.Analytics(app.Contexts.app));
        var updates = 0;
        // Subscribed before the popup opens, so no update is missed. Saving stores two answers but
        // must raise the update once.
        app.Contexts.app.GetGroup(AppMatcher.GdprConsentUpdated).OnEntityAdded += (_, _, _, _) => updates++;

        app.Contexts.game.CreateAppPopup(GdprTemplates.OptOutPopup, false);
        var optOut = WaitFor<GdprOptOutPopup>(app);
        Assert.True(optOut.AdvertisingSwitch!.IsToggled);
        Assert.True(optOut.AnalyticsSwitch!.IsToggled);
        app.Tap(optOut.SaveButton!);
        app.RunSeconds(1);

        Assert.Equal(1, updates);
        // Nothing was refused, so the confirmation that follows an opt-out must not appear.
        Assert.Null(app.Find<GdprOptOutConfirmationScreenView>());
        Assert.Equal(1, app.Preferences.GetInt(GdprAdvertisingUserDataLoader.Key, -1));
        Assert.Equal(1, app.Preferences.GetInt(GdprAnalyticsUserDataLoader.Key, -1));
    }

    /// <summary>
    /// An old value of 2 becomes an opt-in, stored as 1 under the three keys. An old value of 1 is
    /// not carried over: -1 in the row stands for NotAffected, which a new player in this region
    /// would get too.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, -1)]
    public void The_single_consent_of_earlier_versions_becomes_the_three_answers(int old, int expected)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(GdprMigration0390System.OldKey, old);
        using var app = AppHarness.Create(new AppHarnessOptions { Preferences = preferences, Locale = ("US", "US") });
        app.RunUntil(() => app.Contexts.app.hasGdprAge, what: "the privacy state");

        // The old key must be removed, or a later start would find it again and could overwrite
        // newer answers.
        Assert.False(preferences.HasKey(GdprMigration0390System.OldKey));
        var stored = expected == -1 ? (int)GdprStatus.NotAffected : expected;
        foreach (var key in new[] { GdprAdvertisingUserDataLoader.Key, GdprAnalyticsUserDataLoader.Key, GdprAgeUserLoader.Key })
            Assert.Equal(stored, preferences.GetInt(key, -1));
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Save and play")]
    [InlineData("de_DE.UTF-8", "Speichern und spielen")]
    [InlineData("es_ES.UTF-8", "Guardar y jugar")]
    public void Start_says_it_keeps_the_switches_leads_a_refusal_to_the_settings_and_the_policy_page_opens_the_policy(string locale, string start)
    {
        // Two separate settings: Locale puts the player under GDPR in each case, while
        // SystemLocale picks the language of the texts.
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE"), SystemLocale = locale });
        var popup = WaitFor<GdprPopup>(app);
        // The button stores the switches as they stand (here all off), so it promises no agreement.
        Assert.Equal(start, popup.StartButton!.Text);

        app.Tap(popup.AgeDetailsButton!);
        var policy = WaitFor<GdprPrivacyPolicyPopup>(app);
        AssertOpensPolicy(policy.AppPrivacyPolicyPart1!);
        // Closes the policy popup by marking its entity destroyed instead of tapping a button; the
        // second that follows lets it disappear before the popup beneath is tapped.
        policy.LinkedEntity!.isDestroyed = true;
        app.RunSeconds(1);

        app.Tap(popup.AgeButton!);
        app.Tap(popup.StartButton!);
        var optOut = WaitFor<GdprOptOutPopup>(app);
        // Only the age was confirmed, so both switches must show off, matching what Start has just
        // stored.
        Assert.False(optOut.AdvertisingSwitch!.IsToggled);
        Assert.False(optOut.AnalyticsSwitch!.IsToggled);
        Assert.False(app.Contexts.app.isGameReady);
        // The settings page shows the same policy line, its link as live.
        AssertOpensPolicy(optOut.AppPrivacyPolicyPart1!);
    }

    /// <summary>The label names the policy as a web link and takes clicks on it (a headless run draws no text to click).</summary>
    private static void AssertOpensPolicy(UiLabel label)
    {
        // The label text is parsed as rich text and must contain exactly one run with a link. That
        // link has to be accepted as a web address and use https.
        var link = Assert.Single(RichText.Parse(label.Text).Runs, r => r.LinkId is not null).LinkId;
        Assert.Equal("https", LinkOpener.ParseWebAddress(link)?.Scheme);
        // A click needs two things: a link component on the label's own object that points back to
        // this label, and a label that receives raycasts.
        Assert.Same(label, label.SceneObject.GetComponent<UiLabelLink>()?.UiLabel);
        Assert.True(label.Label.RaycastTarget);
    }

    /// <summary>
    /// Waits until the view exists, runs one more second so that it can settle before being tapped,
    /// and then fetches it again. A timeout names the missing view type.
    /// </summary>
    private static T WaitFor<T>(AppHarness app) where T : class
    {
        app.RunUntil(() => app.Find<T>() is not null, what: typeof(T).Name);
        app.RunSeconds(1);
        return app.Get<T>();
    }
}
