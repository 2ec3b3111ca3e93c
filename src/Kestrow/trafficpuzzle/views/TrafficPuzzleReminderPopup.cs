using System.Numerics;
using Kestrow;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Views;
using Kestrow.Views.Listeners;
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
/// The reminder of the traffic-puzzle mode, on the daily tasks' hint: the screen dims around a highlighted button,
/// which lies on the main menu's mode button when that menu is open, and a bubble tells of the mode. The highlighted
/// button enters the mode; a tap beside it lets the highlight fade and the button stop answering. The popup closes
/// itself once its bubble has shown, or when a screen opened after it covers the button it points at.
/// </summary>
public sealed class TrafficPuzzleReminderPopup : DailyQuestsReminderPopup, IAnyModalStackListener
{
    public const string TemplateName = "TrafficPuzzleUnlockPopup";

    /// <summary>The hole in the dimming, placed with the highlighted button.</summary>
    public RectTransform? CutOut;

    private int _framesToShow = -1;
    private Action<ModalEngineView>? _onShown;
    private AppEntity? _screenListener;

    /// <summary>On the main menu the bubble stands above the mode's button: below it, the menu bar covered its text.</summary>
    private static readonly Vector2 MenuBubbleOffset = new(0, BubbleApart);

    /// <summary>From the button's centre to the bubble's: half of each and a gap.</summary>
    private const float BubbleApart = 220;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _screenListener ??= ListenerContextExtension.CreateListenerEntity(contexts.app, this);
        _screenListener.AddAnyModalStackListener(this);
    }

    /// <summary>Two frames after the show starts (the screens below have laid out), the popup shows.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        _onShown = onComplete;
        _framesToShow = 2;
    }

    /// <summary>
    /// The highlighted button enters the mode as the menu's own button does (the menu closes behind it), and the
    /// reminder goes; a level that has just ended keeps the player where they are, the reminder with them.
    /// </summary>
    public override void OnClick(UiButtonBase button)
    {
        if (_contexts is not { } contexts || TrafficPuzzleGameService.Instance is not { } service || contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        if (MainMenuViewNew.FindOpen(contexts) is { TrafficPuzzleButton: not null } menu) menu.EnterTrafficPuzzle();
        else service.StartCurrentLevel(contexts);
        InfoPopupView?.InterruptTweens();
        Close();
    }

    public override void FrameUpdate(FrameTime time)
    {
        if (_framesToShow >= 0)
        {
            if (--_framesToShow > 0) return;
            _framesToShow = -1;
            base.Show(_onShown);
            _onShown = null;
            // The dimming takes the whole window: the bar steps aside meanwhile rather than take presses over it.
            MenuBarView.StepAside(this, true);
        }
        base.FrameUpdate(time);
    }

    /// <summary>
    /// The lit copy, its hole and the bubble follow the main menu's mode button every frame while that menu is open,
    /// so they lie on it once the menu and the popup have finished coming in (placed once at the start, they sat
    /// 50 px below it). Over the level screen they keep the template's places.
    /// </summary>
    protected override void Place(Contexts contexts)
    {
        if (FindOpenButton(contexts) is not { } target || Button is null) return;
        CutoutReminderPopup.LayOver(Button, target, InfoPopupView?.SceneObject.RectTransform(), MenuBubbleOffset);
        if (CutOut is null) return;
        var button = Button.SceneObject.RectTransform();
        CutOut.AnchorMin = button.AnchorMin;
        CutOut.AnchorMax = button.AnchorMax;
        CutOut.Pivot = button.Pivot;
        CutOut.AnchoredPosition = button.AnchoredPosition;
        CutOut.SizeDelta = button.SizeDelta;
    }

    /// <summary>
    /// A screen opened after the reminder (a tab, a button of the menu) lies under it and hides the button it points
    /// at: the reminder goes, rather than pointing at nothing and taking the player's first tap on that screen.
    /// </summary>
    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (CutoutReminderPopup.ScreenOpenedOver(_linkedEntity, category, value)) Close();
    }

    /// <summary>The mode's button on an open main menu, also when hidden; none when no menu is open.</summary>
    public static UiButtonBase? FindOpenButton(Contexts contexts) => MainMenuViewNew.FindOpen(contexts)?.TrafficPuzzleButton;

    public override void Cleanup(bool isPooled)
    {
        if (_screenListener is not null)
        {
            ListenerContextExtension.DestroyListenerEntity(_screenListener, this);
            _screenListener = null;
        }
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
        // The dimming takes the tap catcher's colour.
        view.InteractableImage!.Color = UiPalette.Ink.WithAlpha(0);
        var bottom = new Vector2(0.5f, 0);
        var size = new Vector2(360, 150);
        var cutOut = UiKit.Node(root.Transform, "CutOut", bottom, size);
        cutOut.RectTransform().AnchoredPosition = FreePlace;
        view.CutOut = cutOut.RectTransform();
        view.CutoutMaskUI!.Hole = view.CutOut;
        view.Button = UiKit.Button(root.Transform, "Button", bottom, size, FreePlace, UiButtonStyle.Accent1, "TrafficPuzzle.OpenButton");
        view.InfoPopupView = CutoutReminderPopup.CreateBubble(root, "TrafficPuzzle.ReminderPopup.Title", "TrafficPuzzle.ReminderPopup.Description");
        var bubble = view.InfoPopupView.SceneObject.RectTransform();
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
