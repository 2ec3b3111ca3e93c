/*
 * Builds the draw mode's views in code and makes them available by template name. Register hands
 * over one builder per name, while MenuButton is called directly with a parent and adds the entry
 * to it. Each builder creates its widgets with UiKit, adds the view component and fills that
 * component's public fields. The views reach most of these fields through null checks, so a missed
 * assignment tends to show up as a dead button or a blank text, not as an exception. Clicks,
 * countdowns and visibility belong to the view classes.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.LevelModes.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>The templates of the draw mode: the arena, its bar, the menu entry, the info popups and the end popups.</summary>
public static class DrawModeTemplateBuilders
{
    /// <summary>
    /// Also colours the draw mode's tile in the event hub, through DrawModeEntry.HubTile, so a
    /// change here shows there as well.
    /// </summary>
    public static readonly Color DrawBand = Color.FromHex("#7E57C2");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 NoticeButton = new(420, 130);

    /// <summary>
    /// The three info popups share one builder, so lambdas bind its name, icon and text key prefix.
    /// The name given to the builder and the name registered must stay equal, and
    /// DrawModeButton.Evaluate picks the popup by that same constant.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateArena, DrawModeTemplates.Arena);
        UiTemplates.Add(templates, CreateGameUi, DrawModeTemplates.GameUi);
        UiTemplates.Add(templates, () => CreateInfoPopup(DrawModeTemplates.FinishedPopup, GameIcons.Check, "DrawMode.FinishedPopup"), DrawModeTemplates.FinishedPopup);
        UiTemplates.Add(templates, () => CreateInfoPopup(DrawModeTemplates.SoonPopup, GameIcons.Calendar, "DrawMode.SoonPopup"), DrawModeTemplates.SoonPopup);
        UiTemplates.Add(templates, () => CreateInfoPopup(DrawModeTemplates.TomorrowPopup, GameIcons.Lock, "DrawMode.TomorrowPopup"), DrawModeTemplates.TomorrowPopup);
        UiTemplates.Add(templates, CreateCompletePopup, DrawModeTemplates.CompletePopup);
        UiTemplates.Add(templates, CreateFailPopup, DrawModeTemplates.FailPopup);
    }

    /// <summary>The full-screen arena: its view and the graphic that paints it and takes the pointer.</summary>
    private static SceneObject CreateArena()
    {
        var root = UiKit.Root(DrawModeTemplates.Arena);
        root.RectTransform().Stretch();
        var view = root.AddComponent<ParkingLotView>();
        // The graphic needs a reference to the view, so the view is added first.
        root.AddComponent<DrawArenaGraphic>().Arena = view;
        return root;
    }

    /// <summary>The bar over the arena: the day's level in a band and the close button at the left.</summary>
    private static SceneObject CreateGameUi()
    {
        var root = UiKit.Root(DrawModeTemplates.GameUi);
        root.RectTransform().Stretch();
        var view = root.AddComponent<DrawGameUiView>();
        // The text given here lasts until OnAnyDrawMode writes the day's position and the
        // configured number of arenas.
        view.Level = ModeHud.LevelBand(root.Transform, new Vector2(360, 100), 110, DrawBand, 50, new Vector2(330, 84), 46, "Level 1/3");
        view.CloseButton = UiKit.IconButton(root.Transform, "CloseButton", new Vector2(0, 1), 124, new Vector2(48, -110), GameIcons.Cross);
        // Starts hidden; DrawGameUiView.Link then sets the visibility from hasDrawMode, and
        // OnAnyDrawMode shows the bar when an arena opens.
        root.SetActive(false);
        return root;
    }

    /// <summary>The draw mode's entry on the main menu: a round button with its caption, the countdowns and the day's check.</summary>
    public static void MenuButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        // The component sits on this holder and not on the round button, because SetShown
        // deactivates the button and caption. The holder stays active meanwhile, so the frame
        // updates go on and can show the entry again.
        var holder = UiKit.Node(parent, "DrawModeButton", anchor, new Vector2(170, 170), position);
        var view = holder.AddComponent<DrawModeButton>();
        var button = UiKit.IconButton(holder.Transform, "Button", Centre, 150, Vector2.Zero, GameIcons.Car);
        if (button.SceneObject.GetComponentInChildren<Image>() is { } face) face.Color = DrawBand;
        view.Button = button;
        // The caption stands on the washed lot, whose roads are darker than its grass: the darkest ink reads on both.
        view.Caption = UiKit.FixedLabel(holder.Transform, "Caption", Centre, new Vector2(190, 50), new Vector2(0, -120), "DrawMode.Button", null, Label.BoldFont, 36, UiPalette.DeepInk).SceneObject;
        // Both pills take the same place under the button. They never show together: InWindow
        // needs a time at or after the start, BeforeWindow one before it, and both are false once
        // the day is done.
        view.TimeParent = Pill(holder.Transform, "Time", UiPalette.Ink, out view.Time);
        view.TimeCooldwonParent = Pill(holder.Transform, "TimeCooldown", UiPalette.Ink.WithAlpha(0.6f), out view.TimeCooldown);
        view.Check = UiKit.Image(holder.Transform, "Check", Centre, new Vector2(56, 56), new Vector2(55, 55), Color.FromHex("#43A047"), 28, GameIcons.Check).SceneObject;
    }

    /// <summary>
    /// Returns the pill's object for switching it on and off, and its label through the out
    /// parameter for the countdown text.
    /// </summary>
    private static SceneObject Pill(Transform parent, string name, Color color, out UiLabel? label)
    {
        var pill = UiKit.ButtonPill(parent, name, Centre, new Vector2(150, 50), new Vector2(0, -68), color);
        label = UiKit.FixedLabel(pill.Transform, "Text", Centre, new Vector2(140, 44), Vector2.Zero, null, "00:00", Label.BoldFont, 32, Color.White);
        // Hidden until a refresh finds which countdown applies, so the initial "00:00" is not
        // seen.
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>An icon, a title, a text and the close button of an info popup.</summary>
    private static SceneObject CreateInfoPopup(string name, string icon, string keys)
    {
        // Creates the popup frame, then adds the view that closes it. The keys argument is a
        // prefix: "DrawMode.SoonPopup" gives "DrawMode.SoonPopup.Title" and
        // "DrawMode.SoonPopup.Description".
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(860, 700));
        var view = root.AddComponent<DrawModeGenericPopup>();
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -40), DrawBand, icon: icon);
        UiKit.PopupTitle(panel.Transform, 200, 120, keys + ".Title", width: 760);
        // Starts where the title ends: 200 + 120 = 320.
        UiKit.PopupCopy(panel.Transform, "Description", 320, 150, keys + ".Description");
        view.CloseButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "CloseButton", 60, NoticeButton, UiButtonStyle.Button, "DrawMode.Popup.Close"));
        popup.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>The completion popup: a title, a subtitle, the coin badge and Continue.</summary>
    private static SceneObject CreateCompletePopup()
    {
        // Everything below the ribbon is placed from this value. The title takes 130, the subtitle
        // the next 100, and the reward is set at titleTop + 270, which is 40 past the subtitle's
        // end. Its offset is negative because it is anchored to the panel's top edge.
        const float titleTop = UiKit.PopupHeaderHeight + 30;
        var (root, panel, popup, view, ribbon) = UiKit.Popup<DrawGameCompletePopup>(DrawModeTemplates.CompletePopup, new Vector2(880, 1000), DrawBand);
        UiKit.Image(ribbon.Transform, "Trophy", Centre, new Vector2(200, 200), new Vector2(0, 10), UiPalette.Gold, icon: GameIcons.Trophy);
        // Has no text key, since DrawGameCompletePopup.Link writes a randomly picked title.
        view.Title = UiKit.PopupTitle(panel.Transform, titleTop, 130, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", titleTop + 130, 100, "DrawGame.CompletePopup.Subtitle");
        view.challengeReward = ChallengeRewardUiView.Create(panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -(titleTop + 270)));
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 70, new Vector2(620, 170), UiButtonStyle.Button, "DrawGame.CompletePopup.Continue", GameIcons.ArrowRight));
        // Continue is the way on from here: it starts the next arena or requests the exit, which a
        // plain close would not do.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        view.CurrencyUiView = CurrencyTemplates.PopupCounter(root.Transform);
        return root;
    }

    /// <summary>The fail popup: the crash icon, a title and text, Retry and, later, Leave.</summary>
    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(DrawModeTemplates.FailPopup, new Vector2(880, 880));
        var view = root.AddComponent<DrawGameFailPopup>();
        view.Emoji = UiKit.Image(panel.Transform, "Emoji", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -40), UiPalette.Coral, 85, GameIcons.Burst);
        view.Title = UiKit.PopupTitle(panel.Transform, 220, 120, "DrawGame.FailPopup.Title", width: 780);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", 340, 150, "DrawGame.FailPopup.Subtitle");
        view.RetryButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "RetryButton", 220, new Vector2(520, 150), UiButtonStyle.Button, "DrawGame.FailPopup.Retry", GameIcons.Restart));
        // Lets the entrance fade the retry button as a whole, with its face, icon and text;
        // DrawGameFailPopup passes the group on together with the button.
        view.RetryGroup = view.RetryButton.SceneObject.AddComponent<CanvasGroup>();
        // Stands below Retry: it spans 60 to 180 and Retry begins at 220, which leaves 40 between
        // them.
        view.ContinueButton = UiKit.PopupButton(panel.Transform, "ContinueButton", 60, new Vector2(420, 120), UiButtonStyle.Light, "DrawGame.FailPopup.Continue");
        // As in the completion popup, the player leaves through a button that writes a request,
        // here Retry or Continue.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
