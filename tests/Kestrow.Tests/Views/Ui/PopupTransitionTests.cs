/*
 * Checks how stacked popups hand over to each other and how a single popup behaves while it shows
 * and hides. Both tests boot the app, create popups through the game context, let time run and
 * then read the entity's modal state and its view. A popup is closed by setting isDestroyed on its
 * entity; the view follows in later frames, so time has to run before the result is read.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Views.Ui;

public class PopupTransitionTests
{
    [Fact]
    public void A_newer_popup_suspends_the_one_below_and_closing_it_resumes_that_one_with_the_back_key_following()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(5);
        var goBack = app.Contexts.app.goBackActions.Value;
        // The count is compared relative to this baseline, because other back actions may be
        // registered already: one popup gives baseline + 1, two give + 2, and closing the upper
        // one returns to + 1.
        var actionsBefore = goBack.Count;

        var lower = app.Contexts.game.CreateGamePopup(LevelFlowTemplates.CompletePopup, false);
        app.RunSeconds(1);
        var lowerView = (ModalUiPopup)lower.view.Value;
        Assert.Equal(1f, lowerView.UiPopup.CanvasGroup.Alpha);
        Assert.Equal(actionsBefore + 1, goBack.Count);

        var upper = app.Contexts.game.CreateGamePopup(LevelFlowTemplates.FailPopup, false);
        app.RunSeconds(1);
        var upperView = (ModalUiPopup)upper.view.Value;
        Assert.Equal(ModalState.Suspend, lower.modalState.Value);
        Assert.False(lowerView.SceneObject.ActiveSelf);
        Assert.Equal(1f, upperView.UiPopup.CanvasGroup.Alpha);
        Assert.Equal(actionsBefore + 2, goBack.Count);

        upper.isDestroyed = true;
        app.RunSeconds(1);

        Assert.Equal(ModalState.Resume, lower.modalState.Value);
        Assert.True(lowerView.SceneObject.ActiveSelf);
        Assert.Equal(1f, lowerView.UiPopup.CanvasGroup.Alpha);
        Assert.Equal(actionsBefore + 1, goBack.Count);
        Assert.True(upperView.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_popup_ignores_presses_until_its_show_has_ended_and_hides_before_it_goes()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(5);
        var popup = app.Contexts.game.CreateGamePopup(LevelFlowTemplates.FailPopup, false);
        // Three frames are enough for the view to exist but not for its show to end, which the
        // alpha below 1 confirms.
        app.RunFrames(3);
        var view = (CustomLevelFailPopupView)popup.view.Value;
        Assert.True(view.UiPopup.CanvasGroup.Alpha < 1);

        // No listener is wired during the transition: the button does not respond at all.
        Assert.False(view.ContinueButton!.RespondsToInteraction);

        popup.isDestroyed = true;
        // Two frames after the request the view is still there, since its hide has to play first;
        // a second later it is gone.
        app.RunFrames(2);
        Assert.False(view.SceneObject.IsDestroyed);
        app.RunSeconds(1);
        Assert.True(view.SceneObject.IsDestroyed);
    }
}
