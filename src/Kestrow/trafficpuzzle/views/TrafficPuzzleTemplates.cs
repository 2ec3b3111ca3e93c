/*
 * Register pairs a builder with a template name for each popup and screen of the mode and hands
 * the pairs to the registry. Most builders belong to the view classes or to shared level-flow
 * code; the complete popup is assembled here, by taking the shared reward popup and swapping its
 * counting pill for a badge.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Views;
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
        // The lambda is needed because CreateFailPopup takes the template name as an argument.
        UiTemplates.Add(templates, () => LevelFlowTemplates.CreateFailPopup<TrafficPuzzleLevelFailPopup>(TrafficPuzzleLevelFailPopup.TemplateName),
            TrafficPuzzleLevelFailPopup.TemplateName);
        UiTemplates.Add(templates, TrafficPuzzleReminderPopup.CreateTemplate, TrafficPuzzleReminderPopup.TemplateName);
        UiTemplates.Add(templates, PurchaseBoosterPopupView.CreateTemplate, PurchaseBoosterPopupView.TemplateName);
        UiTemplates.Add(templates, ShopPage.CreateTemplate, ShopPage.TemplateName);
        // The HUD is registered under GameUiSystem's template name, not one of its own.
        UiTemplates.Add(templates, TrafficPuzzleHud.CreateTemplate, Ui.GameUiSystem.TemplateName);
    }

    /// <summary>
    /// The complete popup: title, subtitle, the diamonds won on the reward badge (which pops in with the amount, in
    /// place of the shared counting pill), Continue and the video's double.
    /// </summary>
    private static SceneObject CreateCompletePopup()
    {
        var (root, panel, view) = LevelRewardPopup.CreateTemplate<TrafficPuzzleLevelCompletePopup>(TrafficPuzzleLevelCompletePopup.TemplateName,
            "TrafficPuzzle.CompletePopup.Subtitle", WideButton, ("Diamond", UiPalette.Accent, GameIcons.Diamond), "+0");
        // The pill is reached through the label, so this must come before RewardLabel is cleared.
        var pill = view.RewardLabel!.Transform.Parent!.SceneObject;
        // The badge takes over the pill's anchored position, measured from the panel's top centre.
        var badge = ChallengeRewardUiView.Create(panel, new Vector2(0.5f, 1), pill.RectTransform().AnchoredPosition);
        if (badge.RewardIcon is { } icon)
        {
            icon.Image.Icon = GameIcons.Diamond;
            icon.Color = UiPalette.Accent;
        }
        // The pill is hidden rather than destroyed, and the view's reference to its label is
        // dropped with it.
        pill.SetActive(false);
        view.RewardLabel = null;
        view.challengeReward = badge;
        return root;
    }
}
