/*
 * Shows a tutorial step in a modal dialog and reports the button press back to that step. Open
 * creates the popup and leaves a Request for it with TrafficPuzzleGameService; Link takes that
 * request, fills the labels and keeps the step; OnNext marks the step complete and destroys the
 * popup. The step's own destruction closes the popup too, so either of the two may go first.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The dialog of the tutorial's explanation steps (a booster, the garage, a scripted dialog): a title, a
/// text and the next button, which completes the step. It closes with its step, also when the level restarts.
/// </summary>
public sealed class TutorialDialogPopup : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "TrafficPuzzle TutorialDialog";

    public UiLabel? Title;
    public UiLabel? Text;
    public UiButton? NextButton;

    private TrafficPuzzleMetaEntity? _step;

    /// <summary>The step a dialog explains.</summary>
    public sealed record Request(TrafficPuzzleMetaEntity Step, TutorialStepData Data);

    public static void Open(Contexts contexts, TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var popup = contexts.game.CreateGamePopup(TemplateName, false);
        TrafficPuzzleGameService.Instance?.Request(popup, new Request(step, data));
        step.OnBeforeDestroyEntity += _ =>
        {
            // OnNext may have destroyed the popup before the step goes, so an entity no longer
            // enabled is left alone.
            if (popup.isEnabled) popup.isDestroyed = true;
        };
    }

    /// <summary>The title and text keys of a step.</summary>
    public static (string Title, string Text) Keys(TutorialStepData data) => data.Type switch
    {
        TutorialType.ExplainBooster => ("TrafficPuzzle.Tutorial.BoosterExplanation.Title",
            string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Booster.{0}.Description", (BoosterType)data.Value)),
        TutorialType.ExplainGarge => ("TrafficPuzzle.Tutorial.GarageExplanation.Title", "TrafficPuzzle.Tutorial.GarageExplanation.Description"),
        _ => (data.DialogTemplate?.TitleKey ?? "", data.DialogTemplate?.TextKey ?? ""),
    };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Without a request the labels stay untouched and _step stays null, so the button then
        // only closes the dialog.
        if (TrafficPuzzleGameService.Instance?.TakeRequest<Request>(entity) is not { } request) return;
        _step = request.Step;
        var texts = contexts.app.Texts();
        var (title, text) = Keys(request.Data);
        if (Title is not null) Title.Text = title.Length > 0 ? texts[title] : "";
        if (Text is not null) Text.Text = text.Length > 0 ? texts[text] : "";
        // Only a template with HasButton false hides the button; a null template, as a booster or
        // garage step may have, fails the pattern and keeps it shown.
        NextButton?.SceneObject.SetActive(request.Data.DialogTemplate is not { HasButton: false });
    }

    public void AddListeners() => NextButton?.AddClickListener(OnNext);

    public void RemoveListeners() => NextButton?.RemoveAllClickListeners();

    private void OnNext(UiButtonBase button)
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        // The step may have gone while the dialog was open, so the flag is set only on an enabled
        // entity that still carries a step. NextTutorialStepSystem reacts to the flag and moves
        // the script on.
        if (_step is { isEnabled: true, hasTrafficPuzzleTutorialStep: true } step) step.isTrafficPuzzleTutorialStepComplete = true;
        _step = null;
        entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        // Drops the step so that a reused view cannot complete one from an earlier dialog.
        _step = null;
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup, view, _) = UiKit.Popup<TutorialDialogPopup>(TemplateName, new Vector2(820, 700), UiPalette.CheerBand);
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(160, 160), new Vector2(0, -70), UiPalette.Accent, icon: GameIcons.Bulb);
        view.Title = UiKit.PopupTitle(panel.Transform, 320, 100, null, "");
        view.Text = UiKit.PopupCopy(panel.Transform, "Text", 420, 120, null, "");
        view.NextButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "NextButton", 50, new Vector2(480, 130), UiButtonStyle.Accent1,
            "TrafficPuzzle.Tutorial.Explanation.NextButton.Label"));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
