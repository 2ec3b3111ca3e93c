/*
 * Builds the scene trees of the two life stores, the active-period popup and the lives corner, and
 * hands the created parts to the view classes that drive them. Register ties each popup factory to
 * its template name. Both stores come from CreateLifeStore, where a flag adds the activation part,
 * and Counter draws the heart for the stores as well as the corner. Views skip parts left null, so
 * a forgotten assignment here shows up as a dead control, not an error.
 */
using System.Numerics;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The life store popups, the infinite-lives popup and the lives corner of the challenge screen.</summary>
public static class LifeTemplates
{
    /// <summary>
    /// Each name is given twice, to the factory for the root object and to the registry as the key,
    /// and the two must stay equal.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, () => CreateLifeStore<LifeStorePopupView>(LifeStorePopupView.TemplateName, infinite: false), LifeStorePopupView.TemplateName);
        // LifeStore.Show checks this same name and opens the popup by it; under another key,
        // owners of the consumable would get the plain store.
        UiTemplates.Add(templates, () => CreateLifeStore<LifeStoreInfiniteLivesPopupView>(LifeStore.InfiniteLivesPopup, infinite: true), LifeStore.InfiniteLivesPopup);
        UiTemplates.Add(templates, CreateInfiniteLivesActivePopup, InfiniteLivesActivePopupView.TemplateName);
    }

    /// <summary>A heart with the lives held and, under it, the countdown to the next life or "Full".</summary>
    public static LifeUiView Counter(Transform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        // Sizes and font sizes follow scale, but the inner offsets of 10 and -6 do not. At 0.75
        // the node is 360 by 112.5 and the amount's font 42.
        var node = UiKit.Node(parent, name, anchor, new Vector2(480, 150) * scale, position);
        var heart = UiKit.Image(node.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(130, 130) * scale, new Vector2(10, 0), UiPalette.Coral, icon: GameIcons.Heart);
        var amount = UiKit.FixedLabel(heart.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(110, 80) * scale, Vector2.Zero, null, "", Label.BoldFont, 56 * scale, Color.White);
        var timer = UiKit.FixedLabel(node.Transform, "Timer", new Vector2(1, 0.5f), new Vector2(320, 80) * scale, new Vector2(-6, 0), null, "", Label.BoldFont, 44 * scale, UiPalette.Ink);
        var view = node.AddComponent<LifeUiView>();
        view.Bind(amount, timer, heart.SceneObject.RectTransform());
        return view;
    }

    /// <summary>
    /// The lives corner of the challenge screen, given to <paramref name="view"/>: a pill that opens the store, with
    /// the lives or, while infinite lives run, their countdown; a hint bubble while a consumable could help and a
    /// tooltip when none is left.
    /// </summary>
    public static void Corner(CustomGroupChallengeUiView view, Transform parent, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(parent, "Lives", anchor, new Vector2(400, 110), position, UiButtonStyle.Light, null);
        view.StoreButton = button;
        view.LifeContainer = button.SceneObject;
        // The life group and the infinite-lives group are centred on the same pill, so the view
        // should show one at a time.
        view._lifeGroup = Counter(button.SceneObject.Transform, "Life", new Vector2(0.5f, 0.5f), Vector2.Zero, 0.75f).SceneObject;
        var infinite = UiKit.Node(button.SceneObject.Transform, "InfiniteLives", new Vector2(0.5f, 0.5f), new Vector2(380, 100));
        UiKit.Image(infinite.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(86, 86), new Vector2(14, 0), UiPalette.Gold, icon: GameIcons.Heart);
        var countdown = UiKit.FixedLabel(infinite.Transform, "Timer", new Vector2(1, 0.5f), new Vector2(250, 70), new Vector2(-8, 0), null, "", Label.BoldFont, 40, UiPalette.Ink);
        // The label is set after the component is added; InfiniteLivesUiView does nothing while it
        // is null.
        infinite.AddComponent<InfiniteLivesUiView>().TimerLabel = countdown;
        // Starts hidden so that the plain lives show first. Activating the node later restarts its
        // countdown through OnActivated.
        infinite.SetActive(false);
        view._infiniteLivesGroup = infinite;
        // On the pill's corner, above the countdown's line: inside the corner it covered the countdown's last digits.
        var hint = UiKit.Image(button.SceneObject.Transform, "Hint", new Vector2(1, 1), new Vector2(40, 40), new Vector2(16, 18), UiPalette.Coral, 20);
        hint.SceneObject.SetActive(false);
        var notification = button.SceneObject.AddComponent<UiNotification>();
        notification.NotificationBubble = hint.SceneObject.RectTransform();
        view._infiniteLivesHint = notification;
        var tooltip = UiKit.Image(button.SceneObject.Transform, "Tooltip", new Vector2(0.5f, 0), new Vector2(460, 90), new Vector2(0, -100), UiPalette.Ink.WithAlpha(0.9f), 30);
        UiKit.FixedLabel(tooltip.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(440, 70), Vector2.Zero, "InfiniteLives.AvailableTooltip.Label", null, Label.BoldFont, 32, Color.White);
        view._infiniteLivesTooltipTransform = tooltip.SceneObject.RectTransform();
        view._infiniteLivesTooltipCanvasGroup = tooltip.SceneObject.AddComponent<CanvasGroup>();
        // The tooltip starts transparent but stays active, unlike the hint, which is deactivated;
        // showing it means raising this alpha.
        view._infiniteLivesTooltipCanvasGroup.Alpha = 0f;
        view._infiniteLivesCurrency = new global::Kestrow.UserData.Currency.ScriptableCurrencyDefinition(InfiniteLivesFeature.CurrencyId, 0);
    }

    /// <summary>
    /// LifeStoreInfiniteLivesPopupView adds no members to its base, so the stores differ in the
    /// infinite flag's layout and extra controls, while T decides which view class is attached.
    /// </summary>
    private static SceneObject CreateLifeStore<T>(string name, bool infinite) where T : LifeStorePopupView, new()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<T>(name, new Vector2(860, infinite ? 1260 : 1080), UiPalette.FailBand);
        var p = panel.Transform;
        UiKit.PopupTitle(p, 60, 110, "Life.Store.Popup.Title");
        var content = UiKit.Node(p, "LifeContent", new Vector2(0.5f, 1), new Vector2(760, 220), new Vector2(0, -200));
        // OnAnyLife sets this group's alpha to 0 at five lives, hiding the counter below it while
        // the "Full" label appears in the same area.
        view.LifeCanvas = content.AddComponent<CanvasGroup>();
        Counter(content.Transform, "Life Counter", new Vector2(0.5f, 0.5f), Vector2.Zero);
        view.FullLabel = UiKit.Label(p, "Full", new Vector2(0.5f, 1), new Vector2(700, 120), new Vector2(0, -250), UiLabelStyle.PopupTitle, "Life.Store.GetButton.Title.Full");
        // Fill sits at this offset and Get 180 above it: 240 and 420 in the plain store, 420 and
        // 600 in the other. The higher start leaves room for the activation button, which sits at
        // 90 and is 170 high.
        var bottom = infinite ? 420f : 240f;
        // A player who wants to go on takes the life for a video, or closes the store when the lives are full.
        view.GetButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Get", bottom + 180, new Vector2(560, 140), UiButtonStyle.Accent2, "Life.Store.GetButton.Title.Get", GameIcons.Video));
        view.FillButton = UiKit.PopupButton(p, "Fill", bottom, new Vector2(560, 150), UiButtonStyle.Reward, null, GameIcons.Heart);
        // The number comes from the product class, so the label follows a change to the refill's
        // size.
        if (view.FillButton.Label is { } fill) fill.Text = "+" + ChallengeTemplates.Number(LifeScriptableIapProduct.Lives);
        // Empty until Link of LifeStorePopupView writes the store's price or the unknown-price
        // text.
        view.PriceLebel = UiKit.FixedLabel(view.FillButton.SceneObject.Transform, "Price", new Vector2(1, 0.5f), new Vector2(180, 80), new Vector2(-20, 0), null, "",
            Label.BoldFont, 40, UiPalette.Ink);
        if (infinite)
        {
            var activate = UiKit.PopupButton(p, "Activate", 90, new Vector2(620, 170), UiButtonStyle.Accent1, "InfiniteLives.ActivateButton.Label", GameIcons.Heart);
            var badge = UiKit.Image(activate.SceneObject.Transform, "DurationBadge", new Vector2(1, 1), new Vector2(130, 70), new Vector2(10, 30), UiPalette.Ink, 35);
            var duration = UiKit.FixedLabel(badge.Transform, "Duration", new Vector2(0.5f, 0.5f), new Vector2(120, 60), Vector2.Zero, null, "", Label.BoldFont, 38, Color.White);
            // Bind writes the duration at once if the configuration is loaded; otherwise the badge
            // stays empty until the next activation.
            activate.SceneObject.AddComponent<InfiniteLivesIcon>().Bind(duration);
            // Passing the view lets a tap close this very store before the period is requested.
            activate.SceneObject.AddComponent<InfiniteLivesButton>().Bind(activate, view);
            UiKit.PopupCopy(p, "Tooltip", 870, 70, "InfiniteLives.AvailableTooltip.Label");
        }
        view.Close = PrimaryAction.Mark(UiKit.PopupCloseButton(p));
        // Back and Close share one button, whose click handler AddListeners sets to CloseAtOnce.
        popup.BackButton = view.Close;
        return root;
    }

    private static SceneObject CreateInfiniteLivesActivePopup()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<InfiniteLivesActivePopupView>(InfiniteLivesActivePopupView.TemplateName, new Vector2(820, 860), UiPalette.CheerBand);
        var p = panel.Transform;
        UiKit.PopupTitle(p, 60, 110, "InfiniteLives.ActivePopup.Title");
        var heart = UiKit.Image(p, "Heart", new Vector2(0.5f, 1), new Vector2(220, 220), new Vector2(0, -200), UiPalette.Gold, icon: GameIcons.Heart);
        var timer = UiKit.FixedLabel(heart.Transform, "Timer", new Vector2(0.5f, 0), new Vector2(300, 80), new Vector2(0, -90), null, "", Label.BoldFont, 56, UiPalette.Ink);
        // The timer hangs under the heart and updates itself; the popup view has no part in the
        // countdown and just waits for the period's removal.
        heart.SceneObject.AddComponent<InfiniteLivesUiView>().TimerLabel = timer;
        // AddListeners skips a null button, so without this assignment the popup would stay until
        // the period ends.
        view._continueButton = PrimaryAction.Mark(UiKit.PopupButton(p, "Continue", 60, new Vector2(520, 150), UiButtonStyle.Accent1, "InfiniteLives.ActivePopup.ContinueButton.Label"));
        popup.BackButton = view._continueButton;
        return root;
    }
}
