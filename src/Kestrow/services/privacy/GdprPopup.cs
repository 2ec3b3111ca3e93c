/*
 * Shows the stored answers as switches, keeps the start button in step with the age switch, and
 * writes the answers back on start. The base class supplies the advertising and analytics rows,
 * their storing and the completion handle. Depending on the answers, start either completes that
 * handle or passes it to the next popup.
 */
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The consent popup of a GDPR player's first start: advertising, analytics and the age confirmation, each a row
/// with a switch and a details page. Start needs the age switch on; refusing advertising or analytics goes on to
/// the opt-out popup with the same handle.
/// </summary>
public sealed class GdprPopup : GdprConsentSwitchesPopup
{
    public UiButtonBase? AgeButton;
    public UiSwitch? AgeSwitch;
    public UiButtonBase? AgeDetailsButton;
    public UiLabel? Title;
    public UiButton? StartButton;
    public UiButton? DetailsButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Title is not null) Title.Text = GdprScreens.WithProductName(GdprTexts.Title);
        var app = contexts.app;
        AdvertisingSwitch?.SetIsToggled(GdprConsent.Advertising(app) == GdprStatus.OptIn, false);
        AnalyticsSwitch?.SetIsToggled(GdprConsent.Analytics(app) == GdprStatus.OptIn, false);
        // With no stored age answer the switch starts off, so the player has to turn it on before
        // starting.
        AgeSwitch?.SetIsToggled(app.hasGdprAge && app.gdprAge.Value == GdprStatus.OptIn, false);
        CheckStartButton();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        CheckStartButton();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        AgeButton?.AddClickListener(_ => AgeSwitch?.SetIsToggled(!AgeSwitch.IsToggled, true));
        AdvertisingSwitch?.AddToggleListener(OnToggled);
        AnalyticsSwitch?.AddToggleListener(OnToggled);
        AgeSwitch?.AddToggleListener(OnToggled);
        AgeDetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprPrivacyPolicyPopupRef));
        DetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprDetailsPopupRef));
        StartButton?.AddClickListener(StartGame);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        foreach (var button in new[] { AgeButton, AgeDetailsButton, DetailsButton, StartButton })
            button?.RemoveAllClickListeners();
        // The base call has already cleared the other two switches, including the OnToggled
        // listeners added here.
        AgeSwitch?.RemoveAllToggleListeners();
    }

    private void OnToggled(UiSwitch toggle) => CheckStartButton();

    private void CheckStartButton()
    {
        // Comparing with true makes a missing age switch count as off, which leaves the button
        // disabled.
        if (StartButton is not null) StartButton.UiElement.IsEnabled = AgeSwitch?.IsToggled == true;
    }

    private void StartGame(UiButtonBase button)
    {
        if (_contexts is not { } contexts || AgeSwitch?.IsToggled != true) return;
        // Stored before the opt-out popup opens, because its Link reads these answers from the app
        // context to set its own switches.
        var (advertising, analytics) = StoreSwitches(contexts);
        contexts.app.ReplaceGdprAge(GdprStatus.OptIn);
        GdprScreens.Close(_linkedEntity);
        // With advertising on and analytics off, the handle stays pending and moves to the opt-out
        // popup; completing it here would end the start-up wait too early.
        if (advertising && analytics) Tcs?.TrySetResult(true);
        else GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutPopupRef, Tcs);
    }
}
