using System.Numerics;
using Kestrow;
using Kestrow.Monetization;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Ostrane;

/// <summary>
/// The desktop's help-desk SDK: a panel in the window that names the support address and opens it in the browser
/// through the URL opener. Initialising takes a few frames and fails without an https support address (a build
/// without one, or a broken value), as the real SDK fails without its service.
/// </summary>
public sealed class ZendeskMain : SceneComponent, IFrameUpdatable
{
    public const string TemplateName = "Zendesk";
    private const int FramesToStart = 3;

    private int _framesLeft;
    private Label? _address;
    private SceneObject? _panel;

    public ZendeskInitializationState InitializationState { get; private set; }

    /// <summary>The help desk's address once initialised.</summary>
    public Uri? SupportAddress { get; private set; }

    public Button OpenButton { get; private set; } = null!;

    public void Initialize(string url, string applicationId, string clientId)
    {
        SupportAddress = LinkOpener.ParseWebAddress(url) is { Scheme: "https" } address ? address : null;
        InitializationState = ZendeskInitializationState.InProgress;
        _framesLeft = FramesToStart;
        // Subscribed on the instance, not on the template it was cloned from.
        OpenButton.Clicked -= OnOpen;
        OpenButton.Clicked += OnOpen;
        _panel?.SetActive(false);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (InitializationState != ZendeskInitializationState.InProgress || --_framesLeft > 0) return;
        if (SupportAddress is null)
        {
            InitializationState = ZendeskInitializationState.Failed;
            return;
        }
        InitializationState = ZendeskInitializationState.Initialised;
        if (_address is not null) _address.Text = SupportAddress.Host;
        _panel?.SetActive(true);
    }

    /// <summary>
    /// Opens the help desk's address. When no browser starts, the help desk closes (it lies above every popup) and a
    /// notice over the screen beneath names the address, so the player can still write from elsewhere.
    /// </summary>
    private void OnOpen(Button button)
    {
        if (SupportAddress is not { } address || LinkOpener.Open(address.AbsoluteUri)) return;
        _ = SupportService.Instance?.Hide();
        var contexts = Contexts.sharedInstance;
        var texts = contexts.app.Texts();
        GenericPopups.Open(contexts, texts.SettingsSupport, texts.LinksNoBrowserSupport(address.Host + address.AbsolutePath.TrimEnd('/')), texts.NoticeOk);
    }

    /// <summary>The SDK's template: a canvas above the game with the help-desk panel, hidden until it starts.</summary>
    public static SceneObject CreateTemplate()
    {
        var canvas = UiKit.Canvas(TemplateName, null, 800);
        var root = canvas.SceneObject;
        var main = root.AddComponent<ZendeskMain>();
        var panel = UiObjects.Create("HelpDesk", root.Transform);
        panel.RectTransform().Stretch();
        panel.AddComponent<Image>().Color = Color.FromHex("#F4F7FB");
        main._panel = panel;

        StandInUi.Text(StandInUi.Child(panel, "Title", new Vector2(0.5f, 0.8f), new Vector2(900, 140)), "Help centre", 76, StandInUi.Panel, bold: true);
        StandInUi.Text(StandInUi.Child(panel, "Text", new Vector2(0.5f, 0.66f), new Vector2(900, 200)), "Questions, problems or ideas? Our team answers every message.", 46, Color.FromHex("#4A5A6E"));
        main._address = StandInUi.Text(StandInUi.Child(panel, "Address", new Vector2(0.5f, 0.54f), new Vector2(900, 90)), "", 44, Color.FromHex("#1F6FEB"), bold: true);
        main.OpenButton = StandInUi.Button(panel, "OpenButton", new Vector2(0.5f, 0.4f), new Vector2(640, 170), Color.FromHex("#1F6FEB"), "Write to us", Color.White, 54);

        var close = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 124, new Vector2(-78, -78), GameIcons.Cross);
        close.SceneObject.AddComponent<CloseSupportServiceButton>().Button = close;
        panel.SetActive(false);
        return root;
    }
}
