using System.Numerics;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Monetization.Ads.Debug.Views;

/// <summary>
/// What the debug ad provider puts on screen, on a canvas of its own above every other: a full-window test
/// interstitial or rewarded video with its countdown and a close button, and the banner strip, in the current
/// language. It only shows; the provider decides when an ad starts and ends.
/// </summary>
public sealed class DebugAdScreen : SceneComponent, IFrameUpdatable
{
    public const int CanvasSortOrder = 1000;
    private const float BannerHeight = 150;

    private static readonly Color Backdrop = Color.FromHex("#0B1320");
    private static readonly Color Accent = Color.FromHex("#F5C842");
    private static readonly Color Dial = Color.FromHex("#1F6FEB");

    private SceneObject _ad = null!;
    private Label _title = null!;
    private Label _details = null!;
    private Label _countdown = null!;
    private SceneObject _banner = null!;
    private Label _bannerText = null!;
    private Image _bannerBackground = null!;
    private Func<float>? _remainingSeconds;
    private Action? _closeOnBack;
    private readonly StandInTexts _texts = new();
    private Func<Localization, string> _adTitle = Title(false);
    private Func<Localization, string> _adHint = RewardHint(false);
    private Func<Localization, string> _bannerLine = DefaultBanner;

    /// <summary>The close button of the full-window ad; the provider listens to it.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The test banner itself; a press is a banner click.</summary>
    public Button BannerButton { get; private set; } = null!;

    public bool IsShowingAd => _ad.ActiveSelf;

    public bool IsShowingBanner => _banner.ActiveSelf;

    /// <summary>The title of the full-window ad as shown.</summary>
    public string AdTitle => _title.Text;

    /// <summary>The banner's text as shown.</summary>
    public string BannerText => _bannerText.Text;

    /// <summary>The countdown as shown.</summary>
    public string CountdownText => _countdown.Text;

    /// <summary>Builds the screen in <paramref name="scene"/> (kept across scene loads by the caller), everything hidden.</summary>
    public static DebugAdScreen Create(Platform.Scene.Scene? scene)
    {
        var canvas = UiKit.Canvas("DebugAds", scene, CanvasSortOrder);
        var root = canvas.SceneObject;
        var screen = root.AddComponent<DebugAdScreen>();
        // Sibling order is draw order: the full-window ad covers the banner.
        screen.BuildBanner(root.Transform);
        screen.BuildAd(root.Transform);
        screen._texts.Show();
        return screen;
    }

    /// <summary>The screen of the running host, in its kept scene; none without a host (unit tests run the provider without one).</summary>
    public static DebugAdScreen? CreateForRunningHost()
    {
        return GameHost.Current is { } host ? Create(host.Scenes.DontDestroyOnLoadScene) : null;
    }

    /// <summary>Shows a full-window test ad; the countdown reads <paramref name="remainingSeconds"/> every frame.</summary>
    public void ShowAd(bool rewarded, AdCallParameters parameters, Func<float> remainingSeconds) =>
        ShowAd(Title(rewarded), DescribeCall(parameters), RewardHint(rewarded), remainingSeconds);

    /// <summary>
    /// Shows a full-window ad with the given texts (title and hint read from the current texts); the countdown reads
    /// <paramref name="remainingSeconds"/> every frame.
    /// </summary>
    public void ShowAd(Func<Localization, string> title, string details, Func<Localization, string> hint, Func<float> remainingSeconds)
    {
        (_adTitle, _adHint) = (title, hint);
        _texts.Show(force: true);
        _details.Text = details;
        _remainingSeconds = remainingSeconds;
        UpdateCountdown();
        _ad.SetActive(true);
        // The back key closes the ad as its close button does, and reaches nothing beneath while it plays.
        TakeBackKey(ref _closeOnBack, CloseButton.InvokeClick);
    }

    /// <summary>What a test ad says under its title: the feature and place that asked for it.</summary>
    public static string DescribeCall(AdCallParameters parameters) =>
        string.IsNullOrEmpty(parameters.Details)
            ? $"{parameters.Feature} · {parameters.AdLocation}"
            : $"{parameters.Feature} · {parameters.AdLocation} · {parameters.Details}";

    public static Func<Localization, string> RewardHint(bool rewarded) =>
        rewarded ? t => t.DebugAdsRewardedHint : t => t.DebugAdsInterstitialHint;

    private static Func<Localization, string> Title(bool rewarded) =>
        rewarded ? t => t.DebugAdsRewardedTitle : t => t.DebugAdsInterstitialTitle;

    private static string DefaultBanner(Localization texts) => texts.DebugAdsBanner;

    public void HideAd()
    {
        _remainingSeconds = null;
        _ad.SetActive(false);
        ReleaseBackKey(ref _closeOnBack);
    }

    /// <summary>Shows the banner strip, saying <paramref name="text"/> of the current texts (the test banner's own by default).</summary>
    public void ShowBanner(BannerPosition position, Func<Localization, string>? text = null)
    {
        _bannerLine = text ?? DefaultBanner;
        _texts.Show(force: true);
        var anchor = position == BannerPosition.Top ? 1f : 0f;
        var rect = _banner.RectTransform();
        rect.AnchorMin = new Vector2(0, anchor);
        rect.AnchorMax = new Vector2(1, anchor);
        rect.Pivot = new Vector2(0.5f, anchor);
        _banner.SetActive(true);
    }

    public void HideBanner() => _banner.SetActive(false);

    /// <summary>The strip behind the banner takes the theme's colour.</summary>
    public void SetBannerBackgroundColor(Color color) => _bannerBackground.Color = color;

    private static void TakeBackKey(ref Action? registered, Action action)
    {
        if (registered is not null || GoBackList.Current is not { } actions) return;
        registered = action;
        actions.Add(action);
    }

    private static void ReleaseBackKey(ref Action? registered)
    {
        if (registered is null) return;
        GoBackList.Current?.Remove(registered);
        registered = null;
    }

    public void FrameUpdate(FrameTime time)
    {
        _texts.Show();
        UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        if (_remainingSeconds is null) return;
        _countdown.Text = MathF.Ceiling(Math.Max(0f, _remainingSeconds())).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void BuildAd(Transform parent)
    {
        _ad = UiObjects.Create("Ad", parent);
        _ad.RectTransform().Stretch();
        _ad.AddComponent<Image>().Color = Backdrop;

        var badge = UiObjects.Create("Badge", _ad.Transform);
        badge.RectTransform().Place(new Vector2(0, 1), new Vector2(260, 90), new Vector2(40, -60));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Color = Accent;
        badgeImage.CornerRadius = 20;
        badgeImage.RaycastTarget = false;
        _texts.Add(StandInUi.Text(badge, "", 44, Color.Black, bold: true), t => t.DebugAdsBadge);

        _title = _texts.Add(StandInUi.Text(StandInUi.Child(_ad, "Title", new Vector2(0.5f, 0.66f), new Vector2(960, 170)), "", 86, Color.White, bold: true),
            t => _adTitle(t));
        _details = StandInUi.Text(StandInUi.Child(_ad, "Details", new Vector2(0.5f, 0.57f), new Vector2(960, 110)), "", 46, StandInUi.Muted);

        var dial = StandInUi.Child(_ad, "Countdown", new Vector2(0.5f, 0.4f), new Vector2(300, 300));
        var dialImage = dial.AddComponent<Image>();
        dialImage.Color = Dial;
        dialImage.CornerRadius = 150;
        dialImage.RaycastTarget = false;
        _countdown = StandInUi.Text(dial, "", 140, Color.White, bold: true);

        _texts.Add(StandInUi.Text(StandInUi.Child(_ad, "Hint", new Vector2(0.5f, 0.24f), new Vector2(960, 140)), "", 42, StandInUi.Muted), t => _adHint(t));

        var close = UiObjects.Create("Close", _ad.Transform);
        close.RectTransform().Place(new Vector2(1, 1), new Vector2(150, 150), new Vector2(-40, -50));
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = StandInUi.Panel;
        closeImage.CornerRadius = 75;
        CloseButton = close.AddComponent<Button>();
        var cross = UiObjects.Create("Cross", close.Transform);
        cross.RectTransform().Stretch().SizeDelta = new Vector2(-60, -60);
        var crossImage = cross.AddComponent<Image>();
        crossImage.Icon = GameIcons.Cross;
        crossImage.RaycastTarget = false;

        _ad.SetActive(false);
    }

    private void BuildBanner(Transform parent)
    {
        _banner = UiObjects.Create("Banner", parent);
        var rect = _banner.RectTransform();
        rect.SizeDelta = new Vector2(0, BannerHeight);
        _bannerBackground = _banner.AddComponent<Image>();
        _bannerBackground.Color = Color.Black;

        var ad = StandInUi.Child(_banner, "TestBanner", new Vector2(0.5f, 0.5f), new Vector2(800, 120));
        var adImage = ad.AddComponent<Image>();
        adImage.Color = Color.White;
        adImage.CornerRadius = 12;
        adImage.OutlineWidth = 4;
        adImage.OutlineColor = Accent;
        BannerButton = ad.AddComponent<Button>();
        _bannerText = _texts.Add(StandInUi.Text(ad, "", 48, Color.Black, bold: true), t => _bannerLine(t));

        _banner.SetActive(false);
    }
}
