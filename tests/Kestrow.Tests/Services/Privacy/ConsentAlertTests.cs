/*
 * Drives the tracking-permission request and compares its answer with the analytics steps it
 * leaves behind. A test sets ShowConsentAlert on the app context with a trigger and a callback,
 * runs frames, taps a button if the pre-permission screen is up, and then reads the callback's
 * value and the ca_ events that Steps takes from the shared log. The start-up step is tested by
 * calling its loader directly, without booting an app.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>The tracking-permission alert with and without the game's pre-permission screen.</summary>
public sealed class ConsentAlertTests
{
    [Fact]
    public void Without_the_pre_screen_the_prompt_answers_authorized_and_is_tracked()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        // Starts as null so that a callback that was never called cannot pass for an answer.
        TrackingAuthorizationStatus? answer = null;

        app.Contexts.app.SetShowConsentAlert(ConsentAlertTrackingEvents.ConsentAlertAd, s => answer = s);
        app.RunFrames(3);

        Assert.Equal(TrackingAuthorizationStatus.Authorized, answer);
        Assert.Equal(TrackingAuthorizationStatus.Authorized, app.Contexts.app.trackingAuthorizationStatus.Value);
        // The request is a component on the app context, and it has to be gone once it is
        // answered.
        Assert.False(app.Contexts.app.hasShowConsentAlert);
        Assert.Equal([("ca_show", "ad"), ("ca_ok", "ad")], Steps());
    }

    /// <summary>
    /// Each row names the screen type, the button tapped and the events expected. Only Allow adds
    /// ca_show and ca_ok, the steps of the prompt itself; Later and Deny end after the pre-screen's
    /// own two events.
    /// </summary>
    [Theory]
    [InlineData(2, "LaterButton", new[] { "ca_pre_show", "ca_pre_later" })]
    [InlineData(1, "DenyButton", new[] { "ca_pre_show", "ca_pre_cancel" })]
    [InlineData(1, "AllowButton", new[] { "ca_pre_show", "ca_pre_ok", "ca_show", "ca_ok" })]
    public void The_pre_screen_of_the_configured_type_asks_first_and_only_allow_goes_on_to_the_prompt(int type, string button, string[] events)
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        // Applied after booting but before the request is made, since these values decide whether
        // the pre-screen appears and which template it uses; type 2 must give an object name that
        // starts with the prefix followed by 2.
        RemoteValues.ApplyToApp(app, ("App_ConsentAlertShowPreConsent", "true"), ("App_ConsentAlertPopupType", type.ToString()));
        TrackingAuthorizationStatus? answer = null;

        app.Contexts.app.SetShowConsentAlert(ConsentAlertTrackingEvents.ConsentAlertAppStart, s => answer = s);
        app.RunUntil(() => app.Find<ConsentAlertPrePopupView>() is not null, what: "the pre-permission screen");
        app.RunSeconds(1);
        Assert.StartsWith(ShowConsentAlertSystem.PrePopupTemplatePrefix + type, app.Get<ConsentAlertPrePopupView>().SceneObject.Name);
        Assert.Equal(app.Contexts.app.localization.value.Format("ConsentAlert.Popup1.Header", ("productName", "Kestrow")),
            app.Get<ConsentAlertPrePopupView>().GameName!.Text);
        Assert.Contains("Kestrow", app.Get<ConsentAlertPrePopupView>().GameName!.Text);
        // While the pre-screen is open the caller must still be waiting.
        Assert.Null(answer);
        app.Tap(app.Get<UiButtonBase>(button));
        app.RunSeconds(1);

        // The answer is the same for the three buttons, so the event list below is what tells the
        // paths apart.
        Assert.Equal(TrackingAuthorizationStatus.Authorized, answer);
        Assert.Null(app.Find<ConsentAlertPrePopupView>());
        Assert.Equal(events.Select(e => (e, (string?)"app_start")), Steps());
    }

    [Fact]
    public void The_start_up_step_skips_at_once_with_its_log_line_even_when_configured_on()
    {
        using var log = new LogCapture("*", withLoggerName: true);

        var step = ShowConsentAlertOnAppStartLoader.Start(global::Kestrow.Contexts.sharedInstance, consentAlertShowOnAppStart: true);

        // The task must already be complete when Start returns, as no frame loop is running here
        // that could finish it later.
        Assert.True(step.IsCompletedSuccessfully);
        Assert.Contains("Debug|Kestrow.Services.Privacy.ShowConsentAlertOnAppStartLoader|Skip Consent Alert", log.Lines);
    }

    /// <summary>
    /// Keeps a single sink, so an event recorded for several sinks is listed once. A missing
    /// trigger, or one that is not a string, comes out as null.
    /// </summary>
    private static List<(string, string?)> Steps() =>
        AnalyticsLog.Shared.Records.Where(r => r.Sink == "firebase" && r.Name.StartsWith("ca_", StringComparison.Ordinal))
            .Select(r => (r.Name, r.Get("trigger") as string)).ToList();
}
