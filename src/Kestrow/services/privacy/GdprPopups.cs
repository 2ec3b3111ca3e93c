// The privacy screens. Popups opened at start-up carry a completion handle (the entity's AsyncCanvasView); a
// flow of several popups hands the same handle on, and exactly one step at its end completes it with true.

using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Monetization.Ads;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;

namespace Kestrow.Services.Privacy;

/// <summary>Opening and closing of the privacy screens, with or without the start-up's completion handle.</summary>
public static class GdprScreens
{
    public static GdprAddressableAssetsCatalog Catalog(Contexts contexts) => Assets.GetCatalog<GdprAddressableAssetsCatalog>(contexts);

    /// <summary>The handle of a popup opened by start-up, none for one opened from a menu.</summary>
    public static TaskCompletionSource<bool>? Handle(GameEntity entity) => entity.AsyncCanvasViewOrDefault(null);

    /// <summary>Opens the next step of a flow on the app canvas, handing on <paramref name="handle"/> when there is one.</summary>
    public static void OpenNext(Contexts contexts, AssetReference reference, TaskCompletionSource<bool>? handle, bool screen = false)
    {
        if (handle is null)
        {
            if (screen) contexts.game.CreateAppScreen(reference, false);
            else contexts.game.CreateAppPopup(reference, false);
        }
        else if (screen)
        {
            contexts.game.CreateAsyncAppScreen(reference, false, handle);
        }
        else
        {
            contexts.game.CreateAsyncAppPopup(reference, false, handle);
        }
    }

    /// <summary>A child page over its opener; it carries no handle and returns to the opener when closed.</summary>
    public static void OpenChild(Contexts contexts, AssetReference reference) => contexts.game.CreateAppPopup(reference, false);

    public static void Close(GameEntity? entity)
    {
        if (entity is { isEnabled: true }) entity.isDestroyed = true;
    }

    public static GdprStatus Status(bool allowed) => allowed ? GdprStatus.OptIn : GdprStatus.OptOut;

    public static string WithProductName(string text) => text.Replace("${productName}", ApplicationInfo.ProductName);
}

/// <summary>
/// The advertising and analytics rows shared by the consent popup and the opt-out popup: each row toggles its switch,
/// its details button opens the partners page. The completion handle is the one start-up gave, or none.
/// </summary>
public abstract class GdprConsentSwitchesPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? AdvertisingButton;
    public UiSwitch? AdvertisingSwitch;
    public UiButtonBase? AdvertisingDetailsButton;
    public UiButtonBase? AnalyticsButton;
    public UiSwitch? AnalyticsSwitch;
    public UiButtonBase? AnalyticsDetailsButton;

    protected TaskCompletionSource<bool>? Tcs { get; private set; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Tcs = GdprScreens.Handle(entity);
    }

    public virtual void AddListeners()
    {
        AdvertisingButton?.AddClickListener(_ => AdvertisingSwitch?.SetIsToggled(!AdvertisingSwitch.IsToggled, true));
        AnalyticsButton?.AddClickListener(_ => AnalyticsSwitch?.SetIsToggled(!AnalyticsSwitch.IsToggled, true));
        AdvertisingDetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprAdvertisingPartnersPopupRef));
        AnalyticsDetailsButton?.AddClickListener(_ => OpenChild(c => c.GdprAnalyticsPartnersPopupRef));
    }

    public virtual void RemoveListeners()
    {
        foreach (var button in new[] { AdvertisingButton, AnalyticsButton, AdvertisingDetailsButton, AnalyticsDetailsButton })
            button?.RemoveAllClickListeners();
        AdvertisingSwitch?.RemoveAllToggleListeners();
        AnalyticsSwitch?.RemoveAllToggleListeners();
    }

    protected void OpenChild(Func<GdprAddressableAssetsCatalog, AssetReference> reference)
    {
        if (_contexts is { } contexts) GdprScreens.OpenChild(contexts, reference(GdprScreens.Catalog(contexts)));
    }

    /// <summary>Stores the two switches as the advertising and analytics answers; true for each one that is on.</summary>
    protected (bool Advertising, bool Analytics) StoreSwitches(Contexts contexts)
    {
        var advertising = AdvertisingSwitch?.IsToggled == true;
        var analytics = AnalyticsSwitch?.IsToggled == true;
        contexts.app.ReplaceGdprAdvertising(GdprScreens.Status(advertising));
        contexts.app.ReplaceGdprAnalytics(GdprScreens.Status(analytics));
        return (advertising, analytics);
    }
}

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
    public UiButtonBase? DetailsButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Title is not null) Title.Text = GdprScreens.WithProductName(GdprTexts.Title);
        var app = contexts.app;
        AdvertisingSwitch?.SetIsToggled(GdprConsent.Advertising(app) == GdprStatus.OptIn, false);
        AnalyticsSwitch?.SetIsToggled(GdprConsent.Analytics(app) == GdprStatus.OptIn, false);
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
        AgeSwitch?.RemoveAllToggleListeners();
    }

    private void OnToggled(UiSwitch toggle) => CheckStartButton();

    private void CheckStartButton()
    {
        if (StartButton is not null) StartButton.UiElement.IsEnabled = AgeSwitch?.IsToggled == true;
    }

    private void StartGame(UiButtonBase button)
    {
        if (_contexts is not { } contexts || AgeSwitch?.IsToggled != true) return;
        var (advertising, analytics) = StoreSwitches(contexts);
        contexts.app.ReplaceGdprAge(GdprStatus.OptIn);
        GdprScreens.Close(_linkedEntity);
        if (advertising && analytics) Tcs?.TrySetResult(true);
        else GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutPopupRef, Tcs);
    }
}

/// <summary>
/// The player's two consents with what each means, the data requests and the policy; reached from the consent
/// popup, the settings screen and the main menu. A saved change applies to the running session at once.
/// </summary>
public sealed class GdprOptOutPopup : GdprConsentSwitchesPopup
{
    public UiButtonBase? AccessDataButton;
    public UiButtonBase? DeleteDataButton;
    public UiLabel? AppPrivacyPolicyPart1;
    public UiLabel? AppPrivacyPolicyPart2;
    public UiButton? SaveButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var app = contexts.app;
        // A CCPA player who never chose counts as allowing; everyone else shows only an explicit yes as on.
        bool On(GdprStatus status) => app.isUserAffectedByCcpa ? status != GdprStatus.OptOut : status == GdprStatus.OptIn;
        AdvertisingSwitch?.SetIsToggled(On(GdprConsent.Advertising(app)), false);
        AnalyticsSwitch?.SetIsToggled(On(GdprConsent.Analytics(app)), false);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(view =>
        {
            if (AppPrivacyPolicyPart1 is not null) AppPrivacyPolicyPart1.Text = GdprTexts.AppPrivacyPolicyPart1;
            if (AppPrivacyPolicyPart2 is not null) AppPrivacyPolicyPart2.Text = GdprTexts.AppPrivacyPolicyPart2;
            onComplete?.Invoke(view);
        });
    }

    public override void AddListeners()
    {
        base.AddListeners();
        AccessDataButton?.AddClickListener(_ => OpenChild(c => c.GdprAccessDataPopupRef));
        DeleteDataButton?.AddClickListener(_ => OpenChild(c => c.GdprDeleteDataPopupRef));
        SaveButton?.AddClickListener(Save);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        foreach (var button in new[] { AccessDataButton, DeleteDataButton, SaveButton })
            button?.RemoveAllClickListeners();
    }

    private void Save(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var (advertising, analytics) = StoreSwitches(contexts);
        GdprScreens.Close(_linkedEntity);
        if (!advertising || !analytics)
        {
            GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutConfirmationScreenRef, Tcs);
            return;
        }
        Tcs?.TrySetResult(true);
        contexts.app.CreateEntity().isGdprConsentUpdated = true;
    }
}

/// <summary>Asks a player who refused a consent to confirm; Go back returns to the opt-out popup with the saved values.</summary>
public sealed class GdprOptOutConfirmationScreenView : ModalUiScreen, IModalDelegate
{
    public UiButtonBase? GoBackButton;
    public UiButtonBase? ConfirmButton;

    private TaskCompletionSource<bool>? _tcs;

    public void AddListeners()
    {
        _tcs = _linkedEntity is { } entity ? GdprScreens.Handle(entity) : null;
        GoBackButton?.AddClickListener(GoBack);
        ConfirmButton?.AddClickListener(Confirm);
    }

    public void RemoveListeners()
    {
        GoBackButton?.RemoveAllClickListeners();
        ConfirmButton?.RemoveAllClickListeners();
    }

    private void GoBack(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        GdprScreens.Close(_linkedEntity);
        GdprScreens.OpenNext(contexts, GdprScreens.Catalog(contexts).GdprOptOutPopupRef, _tcs);
    }

    private void Confirm(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        var app = contexts.app;
        Tracking.Instance?.TrackGdprOptOut(GdprConsent.Allows(GdprConsent.Advertising(app)), GdprConsent.Allows(GdprConsent.Analytics(app)));
        GdprScreens.Close(_linkedEntity);
        _tcs?.TrySetResult(true);
        app.CreateEntity().isGdprConsentUpdated = true;
    }
}

/// <summary>What the consents are for; its title names the product.</summary>
public sealed class GdprDetailsPoppup : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiButtonBase? BackButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Title is not null) Title.Text = GdprScreens.WithProductName(GdprTexts.DetailsTitle);
    }

    public void AddListeners() => BackButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => BackButton?.RemoveAllClickListeners();
}

/// <summary>The privacy policy in two parts, set once the popup is shown.</summary>
public sealed class GdprPrivacyPolicyPopup : ModalUiPopup
{
    public UiLabel? AppPrivacyPolicyPart1;
    public UiLabel? AppPrivacyPolicyPart2;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(view =>
        {
            if (AppPrivacyPolicyPart1 is not null) AppPrivacyPolicyPart1.Text = GdprTexts.AppPrivacyPolicyPart1;
            if (AppPrivacyPolicyPart2 is not null) AppPrivacyPolicyPart2.Text = GdprTexts.AppPrivacyPolicyPart2;
            onComplete?.Invoke(view);
        });
    }
}

/// <summary>The partners that receive advertising data; closed by its close button.</summary>
public sealed class GdprAdvertisingPartnersPopup : ModalUiPopup;

/// <summary>The partners that receive analytics data; closed by its close button.</summary>
public sealed class GdprAnalyticsPartnersPopup : ModalUiPopup;

/// <summary>The deletion request failed; the delete popup stays open beneath, so the player can send again.</summary>
public sealed class GdprFailPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? OkButton;

    public void AddListeners() => OkButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();
}

/// <summary>A new privacy policy and terms to accept before playing on; the acceptance and its time are stored.</summary>
public sealed class NewPolicyAgreementPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? AcceptButton;

    private TaskCompletionSource<bool>? _tcs;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _tcs = GdprScreens.Handle(entity);
    }

    public void AddListeners() => AcceptButton?.AddClickListener(Accept);

    public void RemoveListeners() => AcceptButton?.RemoveAllClickListeners();

    private void Accept(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        contexts.app.ReplacePrivacyPolicyAccepted(true);
        GamePreferences.Store.SetString(PrivacyPolicyAcceptanceLoader.TimeOfAcceptanceKey, PrivacyDates.Format(TimeService.Instance.UtcNow));
        GdprScreens.Close(_linkedEntity);
        _tcs?.TrySetResult(true);
    }
}

/// <summary>The notice that the privacy policy changed; start-up goes on however it is closed.</summary>
public sealed class MigrationNotificationPopup : ModalUiPopup, IModalDelegate
{
    public UiButtonBase? closeButton;

    private TaskCompletionSource<bool>? _tcs;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _tcs = GdprScreens.Handle(entity);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _tcs?.TrySetResult(true);
    }

    public void AddListeners() => closeButton?.AddClickListener(_ => GdprScreens.Close(_linkedEntity));

    public void RemoveListeners() => closeButton?.RemoveAllClickListeners();
}

/// <summary>
/// The e-mail and advertising-id form shared by the data requests. The advertising id is the platform's; a desktop
/// has none, so the attribution's advertising id (the id the partners hold the player's data under) stands in once
/// known. The send button is enabled only while the form is complete.
/// </summary>
public abstract class GdprDataRequestPopup : ModalUiPopup, IModalDelegate
{
    public Platform.UI.InputField? EmailInputLabel;
    public Platform.UI.InputField? AdvertisingIdLabel;
    public UiButton? SendRequestButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CheckSendButton();
        if (!AdvertisingIdentifier.RequestAdvertisingIdentifierAsync(OnAdvertisingIdentifier))
            OnAdvertisingIdentifier(contexts.app.AdIdOrDefault(string.Empty), false, null);
    }

    public virtual void AddListeners()
    {
        if (EmailInputLabel is not null) EmailInputLabel.ValueChanged += OnTextChanged;
        if (AdvertisingIdLabel is not null) AdvertisingIdLabel.ValueChanged += OnTextChanged;
        SendRequestButton?.AddClickListener(Send);
    }

    public virtual void RemoveListeners()
    {
        if (EmailInputLabel is not null) EmailInputLabel.ValueChanged -= OnTextChanged;
        if (AdvertisingIdLabel is not null) AdvertisingIdLabel.ValueChanged -= OnTextChanged;
        SendRequestButton?.RemoveAllClickListeners();
    }

    protected string Email => EmailInputLabel?.Text ?? string.Empty;

    protected string AdvertisingId => AdvertisingIdLabel?.Text ?? string.Empty;

    /// <summary>Whether the form may be sent.</summary>
    protected virtual bool IsComplete() => Email.Length > 0 && AdvertisingId.Length > 0;

    protected abstract void Send(UiButtonBase button);

    protected void CheckSendButton()
    {
        if (SendRequestButton is not null) SendRequestButton.UiElement.IsEnabled = IsComplete();
    }

    private void OnTextChanged(string text) => CheckSendButton();

    private void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string? errorMsg)
    {
        if (AdvertisingIdLabel is not null && !string.IsNullOrEmpty(advertisingId)) AdvertisingIdLabel.Text = advertisingId;
        CheckSendButton();
    }
}

/// <summary>Asks what data is held about the player. No access request exists yet, so sending does nothing.</summary>
public sealed class GdprAccessDataPopup : GdprDataRequestPopup
{
    protected override void Send(UiButtonBase button)
    {
    }
}

/// <summary>
/// Asks for the deletion of the data held about the player: the e-mail must look like an address. While the
/// request runs the busy overlay shows; success closes the popup, a failure opens the fail popup over it.
/// </summary>
public sealed class GdprDeleteDataPopup : GdprDataRequestPopup
{
    /// <summary>Something, an at sign, something, a dot and letters: found anywhere in the text.</summary>
    public static readonly System.Text.RegularExpressions.Regex EmailPattern = new(@".+@.+\.[a-zA-Z]+", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public const string TrackedButton = "delete_my_data";

    public static bool LooksLikeEmail(string text) => text.Length > 0 && EmailPattern.IsMatch(text);

    protected override bool IsComplete() => LooksLikeEmail(Email) && AdvertisingId.Length > 0;

    protected override void Send(UiButtonBase button)
    {
        if (_contexts is not { } contexts || !IsComplete()) return;
        contexts.app.isAsyncLoading = true;
        GdprOptOutHelper.SendDeleteDataRequest(contexts, Email, ApplicationInfo.DeviceUniqueIdentifier, AdvertisingId, response =>
        {
            contexts.app.isAsyncLoading = false;
            if (response.Success) GdprScreens.Close(_linkedEntity);
            else GdprScreens.OpenChild(contexts, GdprScreens.Catalog(contexts).GdprFailPopupRef);
            Tracking.Instance?.TrackButtonClicked(TrackedButton, response.Success ? "success" : "fail");
        });
    }
}
