/*
 * Builds the scene objects of the privacy popups and screens in code and registers a factory for
 * each under a template name. A factory asks UiKit for a root, a panel and a popup or screen
 * component, adds the view component to the root, and hangs labels and buttons on the panel.
 * Controls the view works with are stored in its fields, since the behaviour lives in the view
 * classes and not here. Each factory also assigns BackButton, which decides what the back key
 * does, and returns the root. ConsentRow, TextButton and PolicyLabel build the pieces that several
 * screens share.
 */
using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Privacy;

/// <summary>The templates of the privacy screens, on the themed popup panel.</summary>
public static class GdprTemplates
{
    // The GDPR catalog names these; the settings screen and the main menu open "GdprPopup" and "GdprOptOutPopup" through it.
    public const string GdprPopup = "GdprPopup";
    public const string OptOutPopup = "GdprOptOutPopup";
    public const string OptOutConfirmationScreen = "GdprOptOutConfirmationScreen";
    public const string DetailsPopup = "GdprDetailsPopup";
    public const string PrivacyPolicyPopup = "GdprPrivacyPolicyPopup";
    public const string AdvertisingPartnersPopup = "GdprAdvertisingPartnersPopup";
    public const string AnalyticsPartnersPopup = "GdprAnalyticsPartnersPopup";
    public const string AccessDataPopup = "GdprAccessDataPopup";
    public const string DeleteDataPopup = "GdprDeleteDataPopup";
    public const string FailPopup = "GdprFailPopup";
    /// <summary>
    /// This constant has the same name as a view class, as GdprPopup and MigrationNotificationPopup
    /// do. C# looks only for types inside angle brackets, so AddComponent takes the class, while an
    /// ordinary argument takes this string.
    /// </summary>
    public const string NewPolicyAgreementPopup = "NewPolicyAgreementPopup";
    /// <summary>
    /// Not to be confused with PrivacyPolicyPopup: that one is the short page in two parts, this
    /// one holds the policy's full sections, and the short page's button leads here.
    /// </summary>
    public const string PolicyTextPopup = "PrivacyPolicyTextPopup";
    /// <summary>
    /// The value differs from the constant's name and from the view class's name. Templates are
    /// registered by the value, so a lookup has to use the constant or exactly this string.
    /// </summary>
    public const string MigrationNotificationPopup = "PrivacyPolicyMigrationPopup";

    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: 1 is the top edge, 0 the bottom
    /// edge. Offsets from Top are therefore negative and those from Bottom positive. In the GDPR
    /// popup a title 180 high at -50 ends 230 below the top edge, and the intro starts at -240.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color RowColor = Color.FromHex("#EEF3FA");
    private static readonly Color Ink = Color.FromHex("#2D3A5A");

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        // The constant registered here is also the one the factory gives its root object, so a
        // rename has to go through the constant to keep both alike.
        UiTemplates.Add(templates, CreateGdprPopup, GdprPopup);
        UiTemplates.Add(templates, CreateOptOutPopup, OptOutPopup);
        UiTemplates.Add(templates, CreateConfirmationScreen, OptOutConfirmationScreen);
        UiTemplates.Add(templates, CreateDetailsPopup, DetailsPopup);
        UiTemplates.Add(templates, CreatePrivacyPolicyPopup, PrivacyPolicyPopup);
        // The generic factories take arguments, so they are wrapped in lambdas. That also delays
        // reading the GdprTexts properties until a popup is built; read during registration, the
        // wording would be fixed in whatever language, or English fallback, applied then.
        UiTemplates.Add(templates, () => CreatePage<GdprAdvertisingPartnersPopup>(AdvertisingPartnersPopup, GdprTexts.AdvertisingPartnersTitle, GdprTexts.AdvertisingPartners), AdvertisingPartnersPopup);
        UiTemplates.Add(templates, () => CreatePage<GdprAnalyticsPartnersPopup>(AnalyticsPartnersPopup, GdprTexts.AnalyticsPartnersTitle, GdprTexts.AnalyticsPartners), AnalyticsPartnersPopup);
        UiTemplates.Add(templates, () => CreateDataRequestPopup<GdprAccessDataPopup>(AccessDataPopup, GdprTexts.AccessDataTitle, GdprTexts.AccessDataText), AccessDataPopup);
        UiTemplates.Add(templates, () => CreateDataRequestPopup<GdprDeleteDataPopup>(DeleteDataPopup, GdprTexts.DeleteDataTitle, GdprTexts.DeleteDataText), DeleteDataPopup);
        UiTemplates.Add(templates, CreateFailPopup, FailPopup);
        UiTemplates.Add(templates, CreateNewPolicyPopup, NewPolicyAgreementPopup);
        UiTemplates.Add(templates, CreatePolicyTextPopup, PolicyTextPopup);
        UiTemplates.Add(templates, CreateMigrationPopup, MigrationNotificationPopup);
        // The digit in the key and the int argument have to agree, because the factory appends the
        // same number to the prefix for its root's name and chooses the layout by it.
        UiTemplates.Add(templates, () => CreateConsentAlertPrePopup(1), ShowConsentAlertSystem.PrePopupTemplatePrefix + "1");
        UiTemplates.Add(templates, () => CreateConsentAlertPrePopup(2), ShowConsentAlertSystem.PrePopupTemplatePrefix + "2");
    }

    /// <summary>
    /// The pre-permission screens: type 1 explains and offers all three answers, type 2 is the short one without a
    /// refusal. The back key answers Later.
    /// </summary>
    private static SceneObject CreateConsentAlertPrePopup(int type)
    {
        // Type 2 has shorter text and one button fewer, so its card is 860 high instead of 1100.
        var (root, panel, screen) = UiKit.ScreenCard(ShowConsentAlertSystem.PrePopupTemplatePrefix + type, new Vector2(900, type == 1 ? 1100 : 860));
        var view = root.AddComponent<ConsentAlertPrePopupView>();
        // Created empty; the text has to be set through the view's GameName field.
        view.GameName = UiKit.Label(panel.Transform, "GameName", Top, new Vector2(800, 200), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, "");
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 200), new Vector2(0, -280), UiLabelStyle.GdprCopy, null,
            type == 1 ? ConsentAlertTexts.Text : ConsentAlertTexts.ShortText);
        // Type 1 stacks three buttons from the bottom: Deny at 60, Later at 230, Allow at 400.
        // Without Deny, Later takes the place at 60 and Allow comes down to 220, just above
        // Later's top edge at 60 + 130 = 190.
        view.AllowButton = TextButton(panel.Transform, "AllowButton", new Vector2(600, 160), new Vector2(0, type == 1 ? 400 : 220), UiButtonStyle.Button, ConsentAlertTexts.Allow);
        view.LaterButton = TextButton(panel.Transform, "LaterButton", new Vector2(600, 130), new Vector2(0, type == 1 ? 230 : 60), UiButtonStyle.Subtle, ConsentAlertTexts.Later);
        // For type 2 DenyButton is not assigned here, so code that uses the view has to allow for
        // its absence.
        if (type == 1)
            view.DenyButton = TextButton(panel.Transform, "DenyButton", new Vector2(600, 130), new Vector2(0, 60), UiButtonStyle.Subtle, ConsentAlertTexts.Deny);
        screen.BackButton = view.LaterButton;
        return root;
    }

    /// <summary>Three consent rows, the details link and Start; the back key does nothing, start-up waits for the answer.</summary>
    private static SceneObject CreateGdprPopup()
    {
        // The height of 1500 has to hold both stacks: the rows measured from the top end at 800 +
        // 160 = 960, and the buttons measured from the bottom reach up to 290 + 130 = 420, which
        // is 1080 from the top. A further row at the same step of 190 would need a taller panel.
        var (root, panel, popup) = UiKit.Popup(GdprPopup, new Vector2(960, 1500));
        var view = root.AddComponent<GdprPopup>();
        // The title starts empty and is reachable through the view's field, unlike the intro
        // below, whose text is final once built.
        view.Title = UiKit.Label(panel.Transform, "Title", Top, new Vector2(860, 180), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, "");
        UiKit.Label(panel.Transform, "Intro", Top, new Vector2(860, 140), new Vector2(0, -240), UiLabelStyle.GdprCopy, null, GdprTexts.Intro);
        (view.AdvertisingButton, view.AdvertisingSwitch, view.AdvertisingDetailsButton) = ConsentRow(panel.Transform, "Advertising", GdprTexts.Advertising, -420);
        (view.AnalyticsButton, view.AnalyticsSwitch, view.AnalyticsDetailsButton) = ConsentRow(panel.Transform, "Analytics", GdprTexts.Analytics, -610);
        (view.AgeButton, view.AgeSwitch, view.AgeDetailsButton) = ConsentRow(panel.Transform, "Age", GdprTexts.Age, -800);
        view.DetailsButton = TextButton(panel.Transform, "DetailsButton", new Vector2(520, 130), new Vector2(0, 290), UiButtonStyle.Subtle, GdprTexts.Details);
        view.StartButton = TextButton(panel.Transform, "StartButton", new Vector2(620, 170), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Start);
        // Start-up waits for the answer, so the back key gets a button made to do nothing rather
        // than Start, which would count as an answer.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The two consents, the data requests, the policy and Save; the back key closes without saving.</summary>
    private static SceneObject CreateOptOutPopup()
    {
        // This popup has only the advertising and analytics rows; the age question belongs to the
        // first popup. The rows keep the same step of 190, from -210 to -400.
        var (root, panel, popup) = UiKit.Popup(OptOutPopup, new Vector2(960, 1560));
        var view = root.AddComponent<GdprOptOutPopup>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(860, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, GdprTexts.OptOutTitle);
        (view.AdvertisingButton, view.AdvertisingSwitch, view.AdvertisingDetailsButton) = ConsentRow(panel.Transform, "Advertising", GdprTexts.Advertising, -210);
        (view.AnalyticsButton, view.AnalyticsSwitch, view.AnalyticsDetailsButton) = ConsentRow(panel.Transform, "Analytics", GdprTexts.Analytics, -400);
        // The two data buttons share a line below the consent rows, so they pass Top explicitly;
        // TextButton would otherwise measure from the bottom. At 400 wide and centred on -210 and
        // 210 they cover -410 to -10 and 10 to 410, leaving a gap of 20.
        view.AccessDataButton = TextButton(panel.Transform, "AccessDataButton", new Vector2(400, 120), new Vector2(-210, -620), UiButtonStyle.Light, GdprTexts.AccessData, Top);
        view.DeleteDataButton = TextButton(panel.Transform, "DeleteDataButton", new Vector2(400, 120), new Vector2(210, -620), UiButtonStyle.Light, GdprTexts.DeleteData, Top);
        // Both policy labels start empty and are filled through the view. PolicyLabel can prepare
        // them for link clicks already, as it needs the label and not its text.
        view.AppPrivacyPolicyPart1 = PolicyLabel(UiKit.Label(panel.Transform, "PolicyPart1", Top, new Vector2(860, 150), new Vector2(0, -790), UiLabelStyle.GdprCopy, null, ""));
        view.AppPrivacyPolicyPart2 = PolicyLabel(UiKit.Label(panel.Transform, "PolicyPart2", Top, new Vector2(860, 150), new Vector2(0, -950), UiLabelStyle.GdprCopy, null, ""));
        view.SaveButton = TextButton(panel.Transform, "SaveButton", new Vector2(620, 170), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Save);
        // The back key is tied to the cross and not to Save, so leaving that way does not store
        // changed switches. The anchor (1, 1) is the panel's top right corner, and the offset
        // moves the button 24 inwards on both axes.
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        return root;
    }

    private static SceneObject CreateConfirmationScreen()
    {
        // Built as a screen card and not as a popup, so BackButton below is set on the screen
        // component.
        var (root, panel, screen) = UiKit.ScreenCard(OptOutConfirmationScreen, new Vector2(900, 900));
        var view = root.AddComponent<GdprOptOutConfirmationScreenView>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, GdprTexts.ConfirmTitle);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 260), new Vector2(0, -200), UiLabelStyle.GdprCopy, null, GdprTexts.ConfirmText);
        view.GoBackButton = TextButton(panel.Transform, "GoBackButton", new Vector2(380, 160), new Vector2(-200, 60), UiButtonStyle.Subtle, GdprTexts.GoBack);
        view.ConfirmButton = TextButton(panel.Transform, "ConfirmButton", new Vector2(380, 160), new Vector2(200, 60), UiButtonStyle.Decline, GdprTexts.Confirm);
        // The back key follows Go back, so a refusal is confirmed only by pressing Confirm itself.
        screen.BackButton = view.GoBackButton;
        return root;
    }

    private static SceneObject CreateDetailsPopup()
    {
        var (root, panel, popup) = UiKit.Popup(DetailsPopup, new Vector2(900, 1100));
        var view = root.AddComponent<GdprDetailsPoppup>();
        // Empty until set through the view; the body text below is read from GdprTexts once, while
        // the popup is being built.
        view.Title = UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 160), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, "");
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 600), new Vector2(0, -230), UiLabelStyle.GdprCopy, null, GdprTexts.DetailsText);
        view.BackButton = TextButton(panel.Transform, "BackButton", new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Back);
        // The view and the popup hold the same button, so the back key and a tap on Back take the
        // same way out.
        popup.BackButton = view.BackButton;
        return root;
    }

    private static SceneObject CreatePrivacyPolicyPopup()
    {
        // The two labels are only laid out here; GdprPrivacyPolicyPopup writes their texts when it
        // is shown. Each has a height of 220, so the first ends at 220 + 220 = 440 and the second
        // begins at 460.
        var (root, panel, popup) = UiKit.Popup(PrivacyPolicyPopup, new Vector2(900, 900));
        var view = root.AddComponent<GdprPrivacyPolicyPopup>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, GdprTexts.PrivacyPolicyTitle);
        view.AppPrivacyPolicyPart1 = PolicyLabel(UiKit.Label(panel.Transform, "Part1", Top, new Vector2(800, 220), new Vector2(0, -220), UiLabelStyle.GdprCopy, null, ""));
        view.AppPrivacyPolicyPart2 = PolicyLabel(UiKit.Label(panel.Transform, "Part2", Top, new Vector2(800, 220), new Vector2(0, -460), UiLabelStyle.GdprCopy, null, ""));
        view.ReadButton = TextButton(panel.Transform, "ReadButton", new Vector2(560, 140), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.ReadPolicy);
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        return root;
    }

    /// <summary>
    /// The policy itself, shipped with the game: its sections in a column that scrolls by drag and wheel, the address
    /// of its online copy as a link under them, and a close button (the back key closes it too).
    /// </summary>
    private static SceneObject CreatePolicyTextPopup()
    {
        var (root, panel, popup) = UiKit.Popup(PolicyTextPopup, new Vector2(940, 1300));
        var view = root.AddComponent<PrivacyPolicyTextPopup>();
        // The labels of this popup get localisation keys, where the other factories pass null for
        // the key and a finished text from GdprTexts. The English fallback in GdprTexts.Text
        // therefore plays no part for them.
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(760, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, GdprTexts.PolicyTitleKey);
        // The visible window for the scrolling column. It runs from 190 to 990 below the top edge
        // of a panel 1300 high, which leaves room for the link, whose upper edge is at 1300 - 205
        // - 70 = 1025, and for the close button.
        var viewport = UiKit.Node(panel.Transform, "Viewport", Top, new Vector2(860, 800), new Vector2(0, -190));
        var column = global::Kestrow.Features.Skins.Screen.Views.SkinCellTemplates.ScrollColumn(viewport, "Sections", new RectPadding(10, 10, 10, 30), 14);
        foreach (var (heading, text) in GdprTexts.PolicySectionKeys)
        {
            var title = UiKit.FixedLabel(column.Transform, "Heading", Top, new Vector2(820, 64), Vector2.Zero, heading, null, Label.BoldFont, 40, Ink);
            title.Label.HorizontalAlignment = HorizontalAlignment.Left;
            // The heading is a label of fixed size, so the column can be told its height outright;
            // 64 matches the label's own height and the two should change together.
            title.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 64;
            var copy = UiKit.Label(column.Transform, "Text", Top, new Vector2(820, 100), Vector2.Zero, UiLabelStyle.GdprCopy, text);
            copy.Label.HorizontalAlignment = HorizontalAlignment.Left;
            copy.Label.VerticalAlignment = VerticalAlignment.Top;
            // No height is set here, because a section's length depends on its translation. The
            // 100 given to the label is only a starting size.
            copy.SceneObject.AddComponent<LayoutElement>();
            // Only the body texts are collected, in reading order, so the view can reach them; the
            // headings need nothing more after this.
            view.Sections.Add(copy);
        }
        // The returned label is not kept, since the link component attached by PolicyLabel deals
        // with the clicks by itself.
        PolicyLabel(UiKit.Label(panel.Transform, "Link", Bottom, new Vector2(800, 70), new Vector2(0, 205), UiLabelStyle.GdprCopy, GdprTexts.PolicyLinkKey));
        var close = TextButton(panel.Transform, "CloseButton", new Vector2(520, 140), new Vector2(0, 40), UiButtonStyle.Button, GdprTexts.Back);
        popup.BackButton = close;
        return root;
    }

    /// <summary>
    /// A label of the policy's texts, which name the policy as a link: a click on the link opens the policy's page,
    /// so a popup that asks the player to read it gives the way there.
    /// </summary>
    private static UiLabel PolicyLabel(UiLabel label)
    {
        // A label has to be a raycast target to receive pointer events; without this a click would
        // pass the link by. The same label is returned so that a caller can wrap its creation and
        // assign the result in one expression.
        label.Label.RaycastTarget = true;
        label.SceneObject.AddComponent<UiLabelLink>().UiLabel = label;
        return label;
    }

    private static SceneObject CreatePage<TView>(string name, string title, string text) where TView : ModalUiPopup, new()
    {
        // For pages that only inform: the view gets no fields filled, and the cross is the one
        // control. TView supplies the behaviour, so two pages with the same layout can still be
        // separate popups.
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(900, 700));
        root.AddComponent<TView>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, title);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 300), new Vector2(0, -220), UiLabelStyle.GdprCopy, null, text);
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        return root;
    }

    /// <summary>The e-mail and advertising-id fields of a data request and its send button; the close button and the back key close it.</summary>
    private static SceneObject CreateDataRequestPopup<TView>(string name, string title, string text) where TView : GdprDataRequestPopup, new()
    {
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(940, 1120));
        // The fields filled below are declared on GdprDataRequestPopup, which the type constraint
        // guarantees, so access and deletion share one form and differ in view class, title and
        // text.
        var view = root.AddComponent<TView>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(760, 130), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, title);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(840, 200), new Vector2(0, -200), UiLabelStyle.GdprCopy, null, text);
        UiKit.Label(panel.Transform, "EmailCaption", Top, new Vector2(840, 70), new Vector2(0, -420), UiLabelStyle.GdprCopy, null, GdprTexts.EmailCaption);
        // Each input sits 80 below the start of its caption, which is 70 high: caption at -420 and
        // field at -500, then -650 and -730. Moving one means moving its partner too.
        view.EmailInputLabel = UiKit.InputField(panel.Transform, "EmailInput", Top, new Vector2(840, 120), new Vector2(0, -500), GdprTexts.EmailPlaceholder);
        UiKit.Label(panel.Transform, "AdvertisingIdCaption", Top, new Vector2(840, 70), new Vector2(0, -650), UiLabelStyle.GdprCopy, null, GdprTexts.AdvertisingIdCaption);
        view.AdvertisingIdLabel = UiKit.InputField(panel.Transform, "AdvertisingIdInput", Top, new Vector2(840, 120), new Vector2(0, -730), GdprTexts.AdvertisingIdPlaceholder);
        view.SendRequestButton = TextButton(panel.Transform, "SendRequestButton", new Vector2(560, 160), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.SendRequest);
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        return root;
    }

    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(FailPopup, new Vector2(860, 700));
        var view = root.AddComponent<GdprFailPopup>();
        UiKit.Image(panel.Transform, "Icon", Top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#F26B6B"), icon: GameIcons.Cross);
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, null, GdprTexts.FailTitle);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(760, 150), new Vector2(0, -320), UiLabelStyle.PopupCopy, null, GdprTexts.FailText);
        view.OkButton = TextButton(panel.Transform, "OkButton", new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Ok);
        // The only button also serves the back key, so both ways of leaving the message run the
        // same click listeners.
        popup.BackButton = view.OkButton;
        return root;
    }

    /// <summary>Accepting is the only way on: the back key does nothing.</summary>
    private static SceneObject CreateNewPolicyPopup()
    {
        var (root, panel, popup) = UiKit.Popup(NewPolicyAgreementPopup, new Vector2(900, 800));
        var view = root.AddComponent<NewPolicyAgreementPopup>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 160), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, GdprTexts.NewPolicyTitle);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 240), new Vector2(0, -240), UiLabelStyle.GdprCopy, null, GdprTexts.NewPolicyText);
        // What the text asks the player to read, one press away, before the acceptance.
        view.ReadButton = TextButton(panel.Transform, "ReadButton", new Vector2(560, 130), new Vector2(0, 250), UiButtonStyle.Subtle, GdprTexts.ReadPolicy);
        view.AcceptButton = TextButton(panel.Transform, "AcceptButton", new Vector2(560, 170), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Accept);
        // The back key must not stand in for acceptance, so it is given neither Accept nor a way
        // to close the popup.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    private static SceneObject CreateMigrationPopup()
    {
        var (root, panel, popup) = UiKit.Popup(MigrationNotificationPopup, new Vector2(900, 760));
        var view = root.AddComponent<MigrationNotificationPopup>();
        UiKit.Label(panel.Transform, "Title", Top, new Vector2(800, 160), new Vector2(0, -50), UiLabelStyle.GdprTitle, null, GdprTexts.MigrationTitle);
        UiKit.Label(panel.Transform, "Text", Top, new Vector2(800, 220), new Vector2(0, -240), UiLabelStyle.GdprCopy, null, GdprTexts.MigrationText);
        view.closeButton = TextButton(panel.Transform, "CloseButton", new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, GdprTexts.Ok);
        // This is a notice and asks for no decision, so the back key may simply press its button,
        // unlike in the new policy popup.
        popup.BackButton = view.closeButton;
        return root;
    }

    /// <summary>A row that toggles its switch when tapped, with a details button beside the switch.</summary>
    private static (UiButtonBase Row, UiSwitch Switch, UiButtonBase Details) ConsentRow(Transform parent, string name, string text, float y)
    {
        // The name is a prefix for the row's child objects as well: "Age" gives AgeRow,
        // AgeDetailsButton and AgeSwitch. It has to differ between the rows of a panel for them to
        // be told apart by name.
        var row = UiKit.Node(parent, name + "Row", Top, new Vector2(860, 160), new Vector2(0, y));
        var face = row.AddComponent<UiImage>();
        face.Image.CornerRadius = 40;
        // The row's background is what receives the tap, so it has to be a raycast target for the
        // button added to the same object.
        face.Image.RaycastTarget = true;
        face.Image.Color = RowColor;
        // The label spans 40 to 500 of the row's 860. The details button, 90 wide and 230 from the
        // right edge, covers 540 to 630, so a longer text has only 40 to spare before it meets the
        // icon.
        var label = UiKit.FixedLabel(row.Transform, "Label", new Vector2(0, 0.5f), new Vector2(460, 90), new Vector2(40, 0), null, text, Label.BoldFont, 46, Ink);
        label.Label.HorizontalAlignment = HorizontalAlignment.Left;
        var button = row.AddComponent<UiImageButton>();
        // The button works on the face created above, so the image is assigned before Refresh is
        // called.
        button.Image = face;
        button.Refresh();
        var details = UiKit.IconButton(row.Transform, name + "DetailsButton", new Vector2(1, 0.5f), 90, new Vector2(-230, 0), GameIcons.Bulb);
        var toggle = UiKit.Switch(row.Transform, name + "Switch", new Vector2(1, 0.5f), new Vector2(-30, 0));
        // The row takes the tap; the switch only shows the state.
        foreach (var image in toggle.SceneObject.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        return (button, toggle, details);
    }

    private static UiButton TextButton(Transform parent, string name, Vector2 size, Vector2 position, UiButtonStyle style, string text, Vector2? anchor = null)
    {
        // A default parameter value must be a compile-time constant, which Bottom is not, so null
        // stands for it.
        var button = UiKit.Button(parent, name, anchor ?? Bottom, size, position, style, null);
        // The button is created without a key and the finished text is written straight to its
        // label. The style must produce a label: without one this assignment throws.
        button.Label!.Text = text;
        return button;
    }
}
