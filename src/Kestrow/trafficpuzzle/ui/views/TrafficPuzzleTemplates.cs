/*
 * Registers the mode's popups and screens by template name, each with the function that builds its
 * object. Most builders belong to the view classes themselves; the complete popup is built here,
 * and the fail popup comes from the shared level flow templates.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The object templates of the traffic-puzzle mode's popups and screens.</summary>
public static class TrafficPuzzleTemplates
{
    private const float PanelWidth = 880;
    /// <summary>
    /// Starts the title 30 below the header band, so the texts placed from it move along if the
    /// header height changes.
    /// </summary>
    private const float TitleTop = UiKit.PopupHeaderHeight + 30;
    private static readonly Vector2 WideButton = new(560, 150);

    /// <summary>
    /// Each name must match the one its opener asks for; PurchaseBoosterPopupView.Open, for
    /// example, creates its popup by the same TemplateName constant.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateCompletePopup, TrafficPuzzleLevelCompletePopup.TemplateName);
        // Wrapped in a lambda because the shared builder needs the template name as an argument.
        UiTemplates.Add(templates, () => LevelFlowTemplates.CreateFailPopup<TrafficPuzzleLevelFailPopup>(TrafficPuzzleLevelFailPopup.TemplateName),
            TrafficPuzzleLevelFailPopup.TemplateName);
        UiTemplates.Add(templates, TrafficPuzzleReminderPopup.CreateTemplate, TrafficPuzzleReminderPopup.TemplateName);
        UiTemplates.Add(templates, PurchaseBoosterPopupView.CreateTemplate, PurchaseBoosterPopupView.TemplateName);
        UiTemplates.Add(templates, ShopPage.CreateTemplate, ShopPage.TemplateName);
        UiTemplates.Add(templates, TutorialDialogPopup.CreateTemplate, TutorialDialogPopup.TemplateName);
    }

    /// <summary>The complete popup: title, subtitle, the diamonds won, Continue and the video's double.</summary>
    private static SceneObject CreateCompletePopup()
    {
        var (root, panel, popup, view, ribbon) = UiKit.Popup<TrafficPuzzleLevelCompletePopup>(TrafficPuzzleLevelCompletePopup.TemplateName, new Vector2(PanelWidth, 1260), UiPalette.CheerBand);
        UiKit.Image(ribbon.Transform, "Trophy", new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(0, 10), UiPalette.Gold, icon: GameIcons.Trophy);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 130, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", TitleTop + 130, 100, "TrafficPuzzle.CompletePopup.Subtitle");
        // Title (130) and subtitle (100) end at TitleTop + 230, so starting at + 260 leaves a gap
        // of 30.
        var reward = UiKit.Image(panel.Transform, "Reward", new Vector2(0.5f, 1), new Vector2(380, 130), new Vector2(0, -(TitleTop + 260)), UiPalette.PaleSky, 65);
        UiKit.Image(reward.Transform, "Diamond", new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(24, 0), UiPalette.Accent, icon: GameIcons.Diamond);
        view.RewardLabel = UiKit.FixedLabel(reward.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(240, 100), new Vector2(-24, 0), null, "+0", Label.BoldFont, 64, UiPalette.Ink);
        // Has no text key, as its label is handed to the view as DoubleValue. Its offset of 280
        // against Continue's 80 leaves 50 between two buttons 150 high.
        var doubleButton = UiKit.PopupButton(panel.Transform, "DoubleButton", 280, WideButton, UiButtonStyle.Reward, null, GameIcons.Video);
        view.DoubleButton = doubleButton;
        view.DoubleValue = doubleButton.Label;
        // The group lets the icon, label and background of the button fade as one.
        view.DoubleButtonGroup = doubleButton.SceneObject.AddComponent<CanvasGroup>();
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 80, WideButton, UiButtonStyle.Button, "LevelComplete.Continue", GameIcons.ArrowRight));
        // Back is tied to neither Continue nor the video button.
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
