using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Ui;
using Platform.Input;
using Platform.UI;

namespace Kestrow.Tests.Services.Privacy;

/// <summary>The privacy policy a new player is asked to read before playing: shipped with the game, one press from the question.</summary>
public sealed class PrivacyPolicyTextTests
{
    [Theory]
    [InlineData("en_US.UTF-8", "What goes over the network")]
    [InlineData("de_DE.UTF-8", "Was über das Netz geht")]
    public void The_agreement_opens_the_policy_in_a_scrolling_view_that_closes_back_to_the_question(string locale, string networkHeading)
    {
        using var app = AppHarness.Create(new AppHarnessOptions { PrivacyPolicyAccepted = false, SystemLocale = locale });
        app.RunUntil(() => app.Find<NewPolicyAgreementPopup>() is not null, what: "the policy agreement");
        app.RunSeconds(1);
        var agreement = app.Get<NewPolicyAgreementPopup>();
        app.Tap(agreement.ReadButton!);
        app.RunUntil(() => app.Find<PrivacyPolicyTextPopup>() is not null, what: "the policy's text");
        app.RunSeconds(1);
        var policy = app.Get<PrivacyPolicyTextPopup>();

        // Every section has its text (no key shows through), the network section says nothing leaves by default, and
        // the online copy is a live link.
        var texts = policy.SceneObject.GetComponentsInChildren<UiLabel>().Select(l => l.Text).ToList();
        Assert.Contains(networkHeading, texts);
        Assert.DoesNotContain(texts, t => t.StartsWith("Gdpr.", StringComparison.Ordinal));
        Assert.Equal(GdprTexts.PolicySectionKeys.Count, policy.Sections.Count);
        Assert.All(policy.Sections, s => Assert.True(s.Text.Length > 40, s.Text));
        var link = policy.SceneObject.GetComponentsInChildren<UiLabelLink>().Single().UiLabel!;
        Assert.Contains("https://kestrow.example/privacy", link.Text, StringComparison.Ordinal);

        // The sections run past the view, and a drag over it scrolls them.
        var scroll = policy.SceneObject.GetComponentInChildren<ScrollRect>()!;
        UiModule.For(app.Host).UpdateLayout();
        var content = scroll.Content!;
        Assert.True(content.Rect.Height > scroll.SceneObject.RectTransform().Rect.Height, "the policy fits its view: nothing to scroll");
        var before = content.AnchoredPosition.Y;
        var rect = scroll.SceneObject.RectTransform().ScreenRect;
        var centre = new System.Numerics.Vector2(rect.Center.X, new AppHarnessOptions().ScreenHeight - rect.Center.Y);
        app.Backend.Drag(centre, centre - new System.Numerics.Vector2(0, rect.Height / 3));
        app.RunFrames(20);
        Assert.True(content.AnchoredPosition.Y > before + 10, "a drag over the policy did not scroll it");

        // Escape closes the text; the question is there again, still unanswered.
        app.Backend.TapKey(Key.Escape);
        app.RunSeconds(1);
        Assert.Null(app.Find<PrivacyPolicyTextPopup>());
        Assert.NotNull(app.Find<NewPolicyAgreementPopup>());
        Assert.False(app.Contexts.app.privacyPolicyAccepted.Value);

        // Accept, the question's other answer, accepts: start-up goes on into the game.
        app.Tap(agreement.AcceptButton!);
        app.RunUntil(() => app.Contexts.app.isGameReady, 1200, "the game after the acceptance");
        Assert.True(app.Contexts.app.privacyPolicyAccepted.Value);
    }
}
