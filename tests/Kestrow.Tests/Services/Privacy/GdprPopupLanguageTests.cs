using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>The consent popup and the policy page in each shipped language: the same buttons, the same way on, a policy that can be opened.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class GdprPopupLanguageTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "Save and play")]
    [InlineData("de_DE.UTF-8", "Speichern und spielen")]
    [InlineData("es_ES.UTF-8", "Guardar y jugar")]
    public void Start_says_it_keeps_the_switches_leads_a_refusal_to_the_settings_and_the_policy_page_opens_the_policy(string locale, string start)
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE"), SystemLocale = locale });
        var popup = WaitFor<GdprPopup>(app);
        // The button stores the switches as they stand (here all off), so it promises no agreement.
        Assert.Equal(start, popup.StartButton!.Text);

        app.Tap(popup.AgeDetailsButton!);
        var policy = WaitFor<GdprPrivacyPolicyPopup>(app);
        AssertOpensPolicy(policy.AppPrivacyPolicyPart1!);
        policy.LinkedEntity!.isDestroyed = true;
        app.RunSeconds(1);

        app.Tap(popup.AgeButton!);
        app.Tap(popup.StartButton);
        var optOut = WaitFor<GdprOptOutPopup>(app);
        Assert.False(optOut.AdvertisingSwitch!.IsToggled);
        Assert.False(optOut.AnalyticsSwitch!.IsToggled);
        Assert.False(app.Contexts.app.isGameReady);
        // The settings page shows the same policy line, its link as live.
        AssertOpensPolicy(optOut.AppPrivacyPolicyPart1!);
    }

    /// <summary>The label names the policy as a web link and takes clicks on it (a headless run draws no text to click).</summary>
    private static void AssertOpensPolicy(UiLabel label)
    {
        var link = Assert.Single(RichText.Parse(label.Text).Runs, r => r.LinkId is not null).LinkId;
        Assert.Equal("https", LinkOpener.ParseWebAddress(link)?.Scheme);
        Assert.Same(label, label.SceneObject.GetComponent<UiLabelLink>()?.UiLabel);
        Assert.True(label.Label.RaycastTarget);
    }

    private static T WaitFor<T>(AppHarness app) where T : class
    {
        app.RunUntil(() => app.Find<T>() is not null, what: typeof(T).Name);
        app.RunSeconds(1);
        return app.Get<T>();
    }
}
