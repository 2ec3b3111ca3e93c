using System.Numerics;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenge reminder: it points at the challenges button, which opens the challenges screen.</summary>
public sealed class ChallengeReminderPopup : CutoutReminderPopup
{
    public const string TemplateName = ChallengeReminderSystem.Popup;

    protected override UiButtonBase? Target() => IdleViews.Find<ChallengesGameUiButton>()?.Button;

    protected override Vector2 BubbleOffset => new(-215, -230);

    protected override void Open(Contexts contexts) => ChallengesGameUiButton.OpenChallenges(contexts);

    public static SceneObject CreateTemplate() =>
        CreateTemplate<ChallengeReminderPopup>(TemplateName, ChallengesGameUiButton.Size, GameIcons.Trophy, "Challenge.Reminder.Info.Title", "Challenge.Reminder.Info.Description");
}
