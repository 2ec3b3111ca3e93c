using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The object templates of the traffic-puzzle mode's popups and screens.</summary>
public static class TrafficPuzzleTemplates
{
    private static readonly Vector2 WideButton = new(560, 150);

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateCompletePopup, TrafficPuzzleLevelCompletePopup.TemplateName);
        UiTemplates.Add(templates, () => LevelFlowTemplates.CreateFailPopup<TrafficPuzzleLevelFailPopup>(TrafficPuzzleLevelFailPopup.TemplateName),
            TrafficPuzzleLevelFailPopup.TemplateName);
        UiTemplates.Add(templates, TrafficPuzzleReminderPopup.CreateTemplate, TrafficPuzzleReminderPopup.TemplateName);
        UiTemplates.Add(templates, PurchaseBoosterPopupView.CreateTemplate, PurchaseBoosterPopupView.TemplateName);
        UiTemplates.Add(templates, ShopPage.CreateTemplate, ShopPage.TemplateName);
        UiTemplates.Add(templates, TrafficPuzzleHud.CreateTemplate, Ui.GameUiSystem.TemplateName);
    }

    /// <summary>The complete popup: title, subtitle, the diamonds won, Continue and the video's double.</summary>
    private static SceneObject CreateCompletePopup() =>
        LevelRewardPopup.CreateTemplate<TrafficPuzzleLevelCompletePopup>(TrafficPuzzleLevelCompletePopup.TemplateName, "TrafficPuzzle.CompletePopup.Subtitle",
            WideButton, ("Diamond", UiPalette.Accent, GameIcons.Diamond), "+0").Root;
}
