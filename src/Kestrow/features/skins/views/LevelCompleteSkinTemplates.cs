/*
 * Builds the popup's object tree and stores its parts in the fields of LevelCompleteSkinPopupView
 * and SkinProgressView, which animate them later. Register adds Create under the view's template
 * name; Create lays out the panel and calls Bar for the progress part. The fields must be filled
 * before the view is linked, because linking reads the starting sizes and spacing from them once.
 */
using System.Numerics;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Views;

/// <summary>The skin feature's level-complete popup: title, the progress-skin bar, the coin row, continue.</summary>
public static class LevelCompleteSkinTemplates
{
    private const float PanelWidth = 880;
    /// <summary>
    /// Both offsets count downwards from the panel's top and are negated where they are used, since
    /// y grows upwards: 760 becomes -760.
    /// </summary>
    private const float BarTop = 480;
    private const float RowTop = 760;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, Create, LevelCompleteSkinPopupView.TemplateName);

    private static SceneObject Create()
    {
        var top = new Vector2(0.5f, 1);
        var (root, panel, popup) = UiKit.Popup(LevelCompleteSkinPopupView.TemplateName, new Vector2(PanelWidth, 1310));
        var view = root.AddComponent<LevelCompleteSkinPopupView>();
        // The view scales this panel to the free height: at 1310 high, 1048 of free height gives a
        // scale of 0.8. Without a card it skips the fitting.
        view.Card = panel.RectTransform();
        view.Emoji = LevelFlowTemplates.CheerHeader(panel.Transform);
        view.Title = UiKit.PopupTitle(panel.Transform, UiKit.PopupHeaderHeight + 30, 140, null);
        // The popup's Show starts this bar and hands it AfterSkinAnimation, which brings in the
        // coins and the continue button, so without a bar that step would not run.
        view.SkinProgress = Bar(panel.Transform);
        var row = UiKit.Node(panel.Transform, "Reward Row", top, new Vector2(840, 330), new Vector2(0, -RowTop));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = new Vector2(0.5f, 0.5f);
        // Also the end value of an animation: the view remembers 30, sets the spacing to 0 on Show
        // and grows it back once the bar is done.
        layout.Spacing = 30;
        view.HorizontalLayoutGroup = layout;
        // Has to sit inside the layout row, because the view reveals it by growing its preferred
        // width from 0.
        view.CurrencyReward = CurrencyTemplates.BonusRow(row.Transform, Vector2.Zero);
        view.ContinueButton = LevelFlowTemplates.ContinueButton(panel.Transform, 40, 160);
        // Hangs on the root, not the panel, so the card's scaling leaves it alone.
        view.CurrencyUiView = CurrencyTemplates.PopupCounter(root.Transform);
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The bar: the skin's icon on its disc, the fill with its percent, and at 100 the choice in the bar's place.</summary>
    private static SkinProgressView Bar(Transform panel)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var skin = UiKit.Node(panel, "Skin Progress", new Vector2(0.5f, 1), new Vector2(780, 260), new Vector2(0, -BarTop));
        var view = skin.AddComponent<SkinProgressView>();
        view.Frame = UiKit.Image(skin.Transform, "Frame", centre, new Vector2(780, 260), Vector2.Zero, UiPalette.CheerBand, 40);
        (view.Flare, view.ImageGroup, view.Icon) = LevelFlowTemplates.SkinBarIcon(skin.Transform);

        const float fillWidth = 420;
        // The track is 10 larger than the fill both ways and shares its position, which leaves a
        // rim of 5 on each side.
        UiKit.Image(skin.Transform, "Track", centre, new Vector2(fillWidth + 10, 48), new Vector2(110, 95), UiPalette.MutedLight, 24);
        view.Fill = UiKit.Image(skin.Transform, "Fill", centre, new Vector2(fillWidth, 38), new Vector2(110, 95), UiPalette.Gold, 19);
        view.Fill.Image.FillMethod = FillMethod.Horizontal;
        // A horizontal fill shows progress through FillAmount, from 0 to 1, so the width stays at
        // 420 and the bar starts empty.
        view.Fill.Image.FillAmount = 0;
        view.ProgressText = UiKit.Label(skin.Transform, "ProgressText", centre, new Vector2(400, 56), new Vector2(110, 40), UiLabelStyle.PopupTitle, null, "");
        // Gives the percent an alpha of its own, apart from the bar's.
        view.ProgressTextCanvasGroup = view.ProgressText.SceneObject.AddComponent<CanvasGroup>();

        // The choice stands below the percent, over the lower part of the bar's card: get it, and under it let it go.
        var choice = UiKit.Node(skin.Transform, "ShowOnComplete", centre, new Vector2(460, 140), new Vector2(110, -60));
        view.ShowOnComplete = choice.AddComponent<CanvasGroup>();
        view.GetSkinButton = UiKit.Button(choice.Transform, "GetSkinButton", centre, new Vector2(420, 80), new Vector2(0, 35), UiButtonStyle.Reward, null, GameIcons.Video);
        // The same label object as the button's own, so a text set through either field shows on
        // the button.
        view.ButtonLabel = view.GetSkinButton.Label;
        view.LoseSkinButton = UiKit.Button(choice.Transform, "LoseSkinButton", centre, new Vector2(220, 50), new Vector2(0, -35), UiButtonStyle.Subtle, "SkinProgress.LoseButton");
        // Starts inactive, so a new popup shows the bar and percent without the two buttons.
        choice.SetActive(false);
        return view;
    }
}
