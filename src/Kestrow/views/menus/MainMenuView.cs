using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Services.Rating;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Menus;

/// <summary>
/// The older main menu (the game's name followed by " MainMenu"), opened by the pause button when the menu-bar
/// interface is off: the new menu's buttons plus rating and the Instagram page. Its first show skips the slide
/// only outside the first session.
/// </summary>
public sealed partial class MainMenuView : MainMenuViewNew
{
    public const string LinksInstagramKey = "Links.Instagram";

    public UiButtonBase? RateButton;
    public UiButtonBase? InstagramButton;

    /// <summary>The platform's rating flow started by the player, with its source; none shows the settings' notice in its place.</summary>
    [ProcessStatic(Factory = nameof(InitialRateUserInitiated))] public static partial Action<string>? RateUserInitiated { get; set; }

    private static Action<string>? InitialRateUserInitiated() => AppRating.RateUserInitiated;

    public override void OnAnyPauseRemoved(GameStateEntity entity) => Close();

    public override void AddListeners()
    {
        base.AddListeners();
        RateButton?.AddClickListener(OnRate);
        InstagramButton?.AddClickListener(OnInstagram);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        RateButton?.RemoveAllClickListeners();
        InstagramButton?.RemoveAllClickListeners();
    }

    protected override void BeforeShow()
    {
        if (_contexts is { } contexts && InstagramButton is not null)
            InstagramButton.SceneObject.SetActive(contexts.config.hasAppConfig && contexts.config.appConfig.value.EnableInstagramButton);
    }

    protected override bool SkipsFirstShowAnimation => _contexts is not { } contexts || !contexts.app.isFirstSession;

    protected override AssetReference GdprPopupRef(Contexts contexts) => GdprScreens.Catalog(contexts).GdprOptOutPopupRef;

    private void OnRate(UiButtonBase button) => SettingsScreenView.Rate(_contexts, RateUserInitiated, "main_menu");

    /// <summary>Opens the localised Instagram page; only a web address is opened.</summary>
    private void OnInstagram(UiButtonBase button)
    {
        Tracking.Instance?.TrackButtonClicked("instagram");
        var app = _contexts?.app;
        if (app is { hasLocalization: true }) LinkNotice.Open(app.localization.value[LinksInstagramKey], Localization.KeySkinSelectorSkinButtonInstagramLock);
    }
}
