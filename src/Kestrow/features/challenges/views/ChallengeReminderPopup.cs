/*
 * Supplies the challenge-specific parts of a cutout reminder: the button it targets, the bubble's
 * offset, the template and what opening does. Open picks the screen, makes sure a difficulty is
 * set and then creates the screen.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenge reminder: it points at the challenges button, which opens the challenges screen.</summary>
public sealed class ChallengeReminderPopup : CutoutReminderPopup
{
    public const string TemplateName = ChallengeReminderSystem.Popup;

    /// <summary>
    /// Null when no challenges button view is found or it has no button.
    /// </summary>
    protected override UiButtonBase? Target() => IdleViews.Find<OpenChallengesButton>()?.Button;

    protected override Vector2 BubbleOffset => new(-215, -230);

    /// <summary>The challenges screen of the interface in use, on the difficulty last shown.</summary>
    protected override void Open(Contexts contexts)
    {
        var screen = ChallengeLevelFlow.ScreenName(contexts);
        // Checked first, so a screen that is not shipped leaves the difficulty untouched.
        if (!ViewTemplates.IsShipped(screen)) return;
        var game = contexts.game;
        // Writes the current difficulty back, or Normal when none is set, so the component exists
        // before the screen reads it.
        game.ReplaceCurrentChallengeDifficulty(game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal));
        game.CreateGameScreen(screen, false);
    }

    public static SceneObject CreateTemplate() =>
        CreateTemplate<ChallengeReminderPopup>(TemplateName, OpenChallengesButton.Size, GameIcons.Trophy, "Challenge.Reminder.Info.Title", "Challenge.Reminder.Info.Description");
}
