using System.Numerics;
using Kestrow;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Reminders;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The reminder of the traffic-puzzle mode: the screen dims around a highlighted button, which lies on the main
/// menu's mode button when that menu is open, and a bubble tells of the mode. The highlighted button
/// enters the mode; a tap beside it lets the highlight fade and the lit button go. The popup closes itself
/// once its bubble has shown.
/// </summary>
public sealed class TrafficPuzzleReminderPopup : CutoutReminderPopup
{
    public const string TemplateName = "TrafficPuzzleUnlockPopup";

    /// <summary>The hole in the dimming, placed with the highlighted button.</summary>
    public RectTransform? CutOut;

    private int _framesToShow = -1;
    private Action<ModalEngineView>? _onShown;

    /// <summary>
    /// The main menu's mode button while that menu is open: the lit copy, its hole and the bubble follow it every
    /// frame, so they lie on it once the menu and the popup have finished coming in (placed once at the start, they
    /// sat 50 px below it). Over the level screen they keep the template's places.
    /// </summary>
    protected override UiButtonBase? Target() => _contexts is { } contexts ? FindOpenButton(contexts) : null;

    /// <summary>On the main menu the bubble stands above the mode's button: below it, the menu bar covered its text.</summary>
    protected override Vector2 BubbleOffset => new(0, BubbleApart);

    /// <summary>From the button's centre to the bubble's: half of each and a gap.</summary>
    private const float BubbleApart = 220;

    protected override bool ShowsWhenLinked => false;

    /// <summary>A level that has just ended keeps the player where they are.</summary>
    protected override bool CanOpen(Contexts contexts) =>
        TrafficPuzzleGameService.Instance is not null && !contexts.game.isLevelComplete && !contexts.game.isLevelFailed;

    /// <summary>The highlighted button enters the mode as the menu's own button does (the menu closes behind it).</summary>
    protected override void Open(Contexts contexts)
    {
        if (MainMenuViewNew.FindOpen(contexts) is { TrafficPuzzleButton: not null } menu) menu.EnterTrafficPuzzle();
        else TrafficPuzzleGameService.Instance!.StartCurrentLevel(contexts);
    }

    /// <summary>Two frames after the show starts (the screens below have laid out), the highlight finds the mode's button.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        PrepareReminder();
        _onShown = onComplete;
        _framesToShow = 2;
    }

    public override void FrameUpdate(FrameTime time)
    {
        if (_framesToShow >= 0)
        {
            if (--_framesToShow > 0) return;
            _framesToShow = -1;
            base.Show(_onShown);
            _onShown = null;
            StartReminder();
            // The dimming takes the whole window: the bar steps aside meanwhile rather than take presses over it.
            MenuBarView.StepAside(this, true);
        }
        base.FrameUpdate(time);
        if (CutOut is null || Button is null || Target() is null) return;
        var button = Button.SceneObject.RectTransform();
        CutOut.AnchorMin = button.AnchorMin;
        CutOut.AnchorMax = button.AnchorMax;
        CutOut.Pivot = button.Pivot;
        CutOut.AnchoredPosition = button.AnchoredPosition;
        CutOut.SizeDelta = button.SizeDelta;
    }

    /// <summary>The mode's button on an open main menu, also when hidden; none when no menu is open.</summary>
    public static UiButtonBase? FindOpenButton(Contexts contexts) => MainMenuViewNew.FindOpen(contexts)?.TrafficPuzzleButton;

    public override void Cleanup(bool isPooled)
    {
        _framesToShow = -1;
        _onShown = null;
        MenuBarView.StepAside(this, false);
        base.Cleanup(isPooled);
    }

    /// <summary>
    /// Where the highlighted button stands when no menu shows the mode's button (over a level): low on the window,
    /// over the banner's strip, with the bubble beside it, clear of the lot and of the first levels' caption above.
    /// </summary>
    private static readonly Vector2 FreePlace = new(-345, 290);

    private static readonly Vector2 FreeBubblePlace = new(230, 290);

    public static SceneObject CreateTemplate()
    {
        var (root, view) = CreateShell<TrafficPuzzleReminderPopup>(TemplateName);
        var bottom = new Vector2(0.5f, 0);
        var size = new Vector2(360, 150);
        var cutOut = UiKit.Node(root.Transform, "CutOut", bottom, size);
        cutOut.RectTransform().AnchoredPosition = FreePlace;
        view.CutOut = cutOut.RectTransform();
        view.CutoutMaskUI!.Hole = view.CutOut;
        view.Button = UiKit.Button(root.Transform, "Button", bottom, size, FreePlace, UiButtonStyle.Accent1, "TrafficPuzzle.OpenButton");
        var bubble = AddBubble(view, "TrafficPuzzle.ReminderPopup.Title", "TrafficPuzzle.ReminderPopup.Description");
        bubble.AnchorMin = bubble.AnchorMax = bottom;
        bubble.Pivot = new Vector2(0.5f, 0.5f);
        bubble.AnchoredPosition = FreeBubblePlace;
        // The finger points across at the button beside the bubble, from the bubble's middle.
        if (view.InfoPopupView is { FingerImage: { } finger } info)
        {
            var place = finger.SceneObject.RectTransform();
            place.AnchorMin = place.AnchorMax = new Vector2(0, 0.5f);
            place.AnchoredPosition = new Vector2(-40, 0);
            finger.Icon = GameIcons.ArrowLeft;
            info.SpriteUp = info.SpriteDown = GameIcons.ArrowLeft;
            info.FingerDip = 0;
        }
        return root;
    }
}
