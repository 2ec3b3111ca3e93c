/*
 * Follows a data-deletion request from the typed e-mail address to the HTTP call and the popup
 * that reports a failure. OpenDeletePopup brings up the form, a test fills it in and taps send,
 * and the main test then inspects what LoopbackServer received, first for a success and then for a
 * 500 in the same app. Address and version come from remote values and the key from
 * ServiceSecrets; they are in place before the popup opens. DeleteClicks reads the reported
 * outcome from the shared analytics log.
 */
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>The delete-data popup: the e-mail check, the DELETE to the configured address and its answers.</summary>
public sealed class DataDeletionTests
{
    private const string KeySetting = "KESTROW_GDPR_DELETE_DATA_KEY";

    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("write to a@b.c please", true)]
    [InlineData("a@b", false)]
    [InlineData("a@b.1", false)]
    [InlineData("", false)]
    public void An_email_needs_an_at_sign_and_a_dot_before_letters(string text, bool looksLikeEmail) =>
        Assert.Equal(looksLikeEmail, GdprDeleteDataPopup.LooksLikeEmail(text));

    [Fact]
    public void The_request_carries_the_form_and_the_configured_key_and_a_failure_keeps_the_popup_open()
    {
        using var server = new LoopbackServer();
        // The key comes from the app's settings as the environment would give it, without changing the
        // environment of the whole test process.
        using var app = AppHarness.Boot(new AppHarnessOptions
        {
            Locale = ("US", "US"),
            Arrange = () => ServiceSecrets.Current = new ServiceSecrets(name => name == KeySetting ? "k-123" : null),
        });
        // The test server speaks plain http, which the popup would otherwise refuse just as it
        // refuses the http address in the test further down.
        PrivacyService.AllowLoopbackHttp = true;
        RemoteValues.ApplyToApp(app, ("App_GdprDeleteDataUrl", server.Prefix + "gdpr/delete"), ("App_GdprDeleteDataVersion", "3"));

        var popup = OpenDeletePopup(app);
        Assert.NotEqual("", popup.AdvertisingIdLabel!.Text);
        Assert.False(popup.SendRequestButton!.UiElement.IsEnabled);
        app.Tap(popup.EmailInputLabel!);
        app.Backend.Type("a@b");
        app.RunFrames(2);
        Assert.False(popup.SendRequestButton.UiElement.IsEnabled);
        app.Backend.Type(".c");
        app.RunFrames(2);
        Assert.True(popup.SendRequestButton.UiElement.IsEnabled);

        app.Tap(popup.SendRequestButton);
        // The loading state is already on when the tap returns and must be off again once the
        // answer has been handled.
        Assert.True(app.Contexts.app.isAsyncLoading);
        app.RunPacedUntil(() => app.Find<GdprDeleteDataPopup>() is null, "the delete popup closing");

        // Single also proves that the request was sent once and not repeated.
        var request = Assert.Single(server.Requests);
        Assert.Equal(("DELETE", "/gdpr/delete"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        Assert.Equal(("k-123", "3"), (request.Headers["x-api-key"], request.Headers["x-api-version"]));
        var body = JsonDocument.Parse(request.Body).RootElement;
        // Names and order of the fields are compared, so renaming, adding or moving one in the
        // body breaks this test.
        Assert.Equal(["EmailAddress", "Idfv", "AdvertisingId"], body.EnumerateObject().Select(p => p.Name));
        // The popup has closed by now, but its label still holds the advertising id that was on
        // screen, which is the value the body must carry.
        Assert.Equal(("a@b.c", ApplicationInfo.DeviceUniqueIdentifier, popup.AdvertisingIdLabel.Text),
            (body.GetProperty("EmailAddress").GetString(), body.GetProperty("Idfv").GetString(), body.GetProperty("AdvertisingId").GetString()));
        Assert.False(app.Contexts.app.isAsyncLoading);
        Assert.Equal("success", DeleteClicks().Last());
        // The key is a credential: no log line and no analytics record carries it.
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => AnalyticsLog.ToJsonLine(r).Contains("k-123"));

        // Same app and server, now answering with an error. The first popup closed on success, so
        // a new one has to be opened.
        server.Status = 500;
        popup = OpenDeletePopup(app);
        popup.EmailInputLabel!.Text = "a@b.c";
        app.Tap(popup.SendRequestButton!);
        app.RunPacedUntil(() => app.Find<GdprFailPopup>() is not null, "the fail popup");
        // The form stays open beneath the fail popup, so the player's input is not lost.
        Assert.NotNull(app.Find<GdprDeleteDataPopup>());
        Assert.Equal("fail", DeleteClicks().Last());
    }

    /// <summary>
    /// No server is needed: the address is refused before a request is made, and the fail popup
    /// must come up with the loading state cleared.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://example.com/gdpr")]
    public void Without_an_https_address_the_request_fails_at_once_with_the_fail_popup(string url)
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Locale = ("US", "US") });
        RemoteValues.ApplyToApp(app, ("App_GdprDeleteDataUrl", url));
        var popup = OpenDeletePopup(app);
        popup.EmailInputLabel!.Text = "a@b.c";
        app.Tap(popup.SendRequestButton!);
        app.RunUntil(() => app.Find<GdprFailPopup>() is not null, 30, "the fail popup");
        Assert.False(app.Contexts.app.isAsyncLoading);
    }

    private static GdprDeleteDataPopup OpenDeletePopup(AppHarness app)
    {
        GdprScreens.OpenChild(app.Contexts, GdprScreens.Catalog(app.Contexts).GdprDeleteDataPopupRef);
        // Finding the popup is not enough; its object must also be active before a test can tap
        // it. The extra second lets it settle.
        app.RunUntil(() => app.Find<GdprDeleteDataPopup>() is { } p && p.SceneObject.ActiveInHierarchy, what: "the delete popup");
        app.RunSeconds(1);
        return app.Get<GdprDeleteDataPopup>();
    }

    /// <summary>
    /// The shared log keeps earlier clicks as well, so callers look at the last value, "success" or
    /// "fail", to judge the latest request.
    /// </summary>
    private static List<string?> DeleteClicks() =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == "gui_interaction" && (string?)r.Get("gui_element") == GdprDeleteDataPopup.TrackedButton)
            .Select(r => r.Get("value") as string).ToList();

}
