/*
 * Checks when the callbacks of show, hide, suspend and resume fire, what they do to the list of
 * back key actions, how far a swipe must go to close a screen, and how the dimmer behind a popup
 * fades. Each test builds its own UiWorld and steps animations with RunFrames, counted at sixty
 * frames a second. Where a modal is shown, BackKey first puts an empty action list in the app
 * context.
 */
using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Tests.Views.Ui;

/// <summary>Popup and screen transitions driven by hand, as the modal stack drives them.</summary>
public class ModalTransitionTests
{
    /// <summary>
    /// Returns the very list it hands to the context, so a test can count what modals append and
    /// remove.
    /// </summary>
    private static List<Action> BackKey(UiWorld ui)
    {
        var actions = new List<Action>();
        ui.Contexts.app.ReplaceGoBackActions(actions);
        return actions;
    }

    private static (T Modal, UiButton Back, GameEntity Entity) Modal<T>(UiWorld ui, string name) where T : global::Kestrow.Views.Ui.ModalComponent, new()
    {
        var obj = UiKit.Root(name, ui.Root);
        var entity = ui.Contexts.game.CreateEntity();
        obj.Link(entity);
        var modal = obj.AddComponent<T>();
        var back = UiKit.Button(obj.Transform, "Back", new Vector2(1, 1), new Vector2(120, 120), new Vector2(-80, -80), UiButtonStyle.Light, null);
        // Must be set before Show, since a screen adds its back key action only if this button is
        // active at that moment.
        modal.BackButton = back;
        return (modal, back, entity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Animate_off_makes_show_and_hide_instant_but_not_suspend_and_resume_and_hide_takes_back_its_back_key_action(bool animate)
    {
        using var ui = new UiWorld();
        var actions = BackKey(ui);
        var (popup, back, _) = Modal<UiPopup>(ui, "Popup");
        popup.Animate = animate;
        var done = new List<string>();

        popup.Show(_ => done.Add("show"));
        // No frame has run yet: with Animate off the callback came from within Show, otherwise it
        // must still be pending.
        Assert.Equal(!animate, done.Contains("show"));
        Assert.Single(actions);
        ui.Host.RunFrames(60);
        Assert.Contains("show", done);
        Assert.Equal(1f, popup.CanvasGroup.Alpha);

        popup.Suspend(_ => done.Add("suspend"));
        // Suspend animates whatever Animate says, so its callback may not have run before the
        // frames below; the same holds for Resume.
        Assert.DoesNotContain("suspend", done);
        ui.Host.RunFrames(60);
        popup.Resume(_ => done.Add("resume"));
        Assert.DoesNotContain("resume", done);
        ui.Host.RunFrames(60);
        Assert.Equal(["show", "suspend", "resume"], done);
        Assert.Single(actions); // still the one its show appended

        back.SceneObject.SetActive(false); // the back button went between show and hide
        popup.Hide(_ => done.Add("hide"));
        // The action goes at once, even while the hide animation still runs, and although the back
        // button is inactive by now.
        Assert.Empty(actions);
        Assert.Equal(!animate, done.Contains("hide"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_screen_shown_without_its_back_button_leaves_the_back_key_to_the_view_below(bool backActive, int added)
    {
        using var ui = new UiWorld();
        var actions = BackKey(ui);
        var (screen, back, entity) = Modal<UiScreen>(ui, "Screen");
        back.SceneObject.SetActive(backActive);

        screen.Show(null);
        Assert.Equal(added, actions.Count);
        ui.Host.RunFrames(60);
        // Anchors back at zero mean the screen has finished sliding in.
        Assert.Equal(Vector2.Zero, screen.SceneObject.RectTransform().AnchorMin);

        // Takes back the action if one was added and must cope with none. It leaves the entity
        // alive, as the last assertion shows.
        screen.Hide(null);
        Assert.Empty(actions);
        Assert.False(entity.isDestroyed);
    }

    /// <summary>
    /// The swipe is measured against a width of 1080: 540 is exactly 0.5 and closes, while 530 is
    /// about 0.49 and snaps back.
    /// </summary>
    [Theory]
    [InlineData(540, true)]  // exactly half the reference width, released without a last movement
    [InlineData(530, false)]
    public void A_swipe_released_still_closes_the_screen_from_half_the_reference_width(float distance, bool closes)
    {
        using var ui = new UiWorld();
        BackKey(ui);
        var obj = UiKit.Root("Screen", ui.Root);
        var entity = ui.Contexts.game.CreateEntity();
        entity.AddModalState(ModalState.Show);
        var view = obj.AddComponent<ModalUiScreen>();
        view.Link(ui.Contexts, entity);
        var back = UiKit.Button(obj.Transform, "Back", new Vector2(1, 1), new Vector2(120, 120), new Vector2(-80, -80), UiButtonStyle.Light, null);
        view.UiScreen.BackButton = back;
        view.UiScreen.Show(null);
        ui.Host.RunFrames(60);
        var area = UiKit.Image(obj.Transform, "BackArea", new Vector2(0, 0.5f), new Vector2(300, 1920), new Vector2(150, 0), Platform.UI.Color.White);
        // The press has to hit this image for the drag to begin, so it must take part in raycasts.
        area.Image.RaycastTarget = true;
        area.SceneObject.AddComponent<BackAreaView>();
        ui.Module.UpdateLayout();
        // The image was created white; the added view makes it invisible, yet it still takes the
        // press below.
        Assert.Equal(Platform.UI.Color.Clear.A, area.Color.A);

        var start = new Vector2(200, 960);
        var begun = start + new Vector2(20, 0); // past the drag threshold: the drag starts here
        // The distance counts from where the drag starts, not from the press, so the 20 units
        // before it do not move the screen.
        ui.Backend.PressAt(start).MoveTo(begun).MoveTo(begun + new Vector2(distance, 0));
        ui.Host.RunFrames(3);
        Assert.Equal(distance / 1080, obj.RectTransform().AnchorMin.X, 3); // the screen follows the finger
        ui.Backend.Release();
        ui.Host.RunFrames(3);
        Assert.Equal(closes, entity.isDestroyed);
        if (closes) return;

        ui.Host.RunFrames(60); // snapped back: the screen's resume slides it home and wires its back button again
        Assert.Equal(Vector2.Zero, obj.RectTransform().AnchorMin);
        Assert.True(back.RespondsToInteraction);
    }

    [Fact]
    public void The_dimmer_fades_in_over_two_thirds_of_the_popup_animation_and_out_over_all_of_it()
    {
        using var ui = new UiWorld();
        var dimmer = UiTemplates.CreatePopupBackground(ui.Root);
        var dimmerObject = dimmer.SceneObject;
        var background = dimmer.Background!;
        var popupObject = UiKit.Root("Popup", ui.Root);
        var top = ui.Contexts.game.CreateEntity();
        top.AddView(popupObject.AddComponent<ModalUiPopup>());
        var full = ui.Theme.PopupBackground.Color.A;
        // The length of the animation in frames, from which the checks below pick moments just
        // before and after each end.
        var frames = (int)MathF.Round(ui.Theme.PopupAnimationDuration * 60);

        dimmer.OnAnyModalStack(null!, ModalCategory.Popup, [top]);
        Assert.True(dimmerObject.ActiveSelf);
        // The dimmer must come before the popup among its siblings to lie behind it.
        Assert.True(dimmerObject.Transform.SiblingIndex < popupObject.Transform.SiblingIndex);
        // Stops two frames short of two thirds, and the next run ends one frame past it. With 30
        // frames, that is 18, still fading, and 21, at full strength.
        ui.Host.RunFrames(frames * 2 / 3 - 2);
        Assert.True(background.Color.A < full);
        ui.Host.RunFrames(3);
        Assert.Equal(full, background.Color.A, 3);

        dimmer.OnAnyModalStack(null!, ModalCategory.Screen, []); // another stack: ignored
        Assert.Equal(full, background.Color.A, 3);
        dimmer.OnAnyModalStack(null!, ModalCategory.Popup, []);
        // Fading out takes the whole length: with 30 frames it is still visible at 27 and gone at
        // 31. The object stays active until the fade ends, or the dimmer would vanish at once.
        ui.Host.RunFrames(frames - 3);
        Assert.True(background.Color.A > 0);
        Assert.True(dimmerObject.ActiveSelf);
        ui.Host.RunFrames(4);
        Assert.Equal(0, background.Color.A, 3);
        Assert.False(dimmerObject.ActiveSelf);
    }
}
