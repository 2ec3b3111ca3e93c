/*
 * Fits the shared cutout reminder to the idle world's open button, which gives both the template's
 * size and the live target.
 */
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>The island reminder: it points at the island's button, which opens the island.</summary>
public sealed class IdleReminderPopup : CutoutReminderPopup
{
    public const string TemplateName = "Kestrow IdleReminderPopup";

    /// <summary>
    /// Searched for on every call, and null while no open button is found.
    /// </summary>
    protected override UiButtonBase? Target() => IdleViews.Find<IdleWorldOpenButton>()?.Button;

    /// <summary>
    /// Opens nothing directly: it flags a new game entity as the request.
    /// </summary>
    protected override void Open(Contexts contexts) => contexts.game.CreateEntity().isIdleOpenWorld = true;

    public static SceneObject CreateTemplate() =>
        CreateTemplate<IdleReminderPopup>(TemplateName, IdleWorldOpenButton.Size, GameIcons.Palm, "Idle.Reminder.Info.Title", "Idle.Reminder.Info.Description");
}
