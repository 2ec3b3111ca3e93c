using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Ostrane;

/// <summary>The help-desk SDK's initialisation states, as it reports them.</summary>
public enum ZendeskInitializationState
{
    NotInitialised = 0,
    InProgress = 1,
    Initialised = 2,
    Failed = 3,
}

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

    private void OnOpen(Button button)
    {
        if (SupportAddress is { } address) LinkOpener.Open(address.AbsoluteUri);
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

        Label(panel, "Title", new Vector2(0.5f, 0.8f), new Vector2(900, 140), "Help centre", 76, Color.FromHex("#1E2A3A"), true);
        Label(panel, "Text", new Vector2(0.5f, 0.66f), new Vector2(900, 200), "Questions, problems or ideas? Our team answers every message.", 46, Color.FromHex("#4A5A6E"), false);
        main._address = Label(panel, "Address", new Vector2(0.5f, 0.54f), new Vector2(900, 90), "", 44, Color.FromHex("#1F6FEB"), true);

        var open = UiObjects.Create("OpenButton", panel.Transform);
        open.RectTransform().Place(new Vector2(0.5f, 0.4f), new Vector2(640, 170));
        var openImage = open.AddComponent<Image>();
        openImage.Color = Color.FromHex("#1F6FEB");
        openImage.CornerRadius = 40;
        Label(open, "Label", new Vector2(0.5f, 0.5f), new Vector2(600, 150), "Write to us", 54, Color.White, true);
        main.OpenButton = open.AddComponent<Button>();

        var close = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 124, new Vector2(-78, -78), GameIcons.Cross);
        close.SceneObject.AddComponent<CloseSupportServiceButton>().Button = close;
        panel.SetActive(false);
        return root;
    }

    private static Label Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, string text, float fontSize, Color color, bool bold)
    {
        var holder = UiObjects.Create(name, parent.Transform);
        holder.RectTransform().Place(anchor, size);
        var label = holder.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.AutoSize = true;
        label.RichText = false;
        if (bold) label.Font = Platform.UI.Label.BoldFont;
        return label;
    }
}

/// <summary>The help desk's close button: hides the help desk without waiting.</summary>
public sealed class CloseSupportServiceButton : SceneComponent
{
    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button = value;
            _button?.AddClickListener(button => { _ = SupportService.Instance?.Hide(); });
        }
    }
}

/// <summary>The settings screen's support row: opens the help desk without waiting.</summary>
public sealed class OpenSupportServiceButton : SceneComponent, IFeatureSettingsView
{
    public const string TemplateName = "SupportButton";

    private UiButtonBase? _button;

    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button = value;
            _button?.AddClickListener(button => { _ = SupportService.Instance?.Show(); });
        }
    }

    public void Init(Contexts contexts)
    {
    }

    public void Deinit()
    {
    }
}
