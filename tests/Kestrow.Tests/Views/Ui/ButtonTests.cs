/*
 * Covers the buttons and switches built by UiKit: which taps they accept, what sounds they make,
 * and which theme colours they take. Each test creates its own UiWorld, builds the control under a
 * panel or the root, and taps it through the world or drives the pointer backend directly. The two
 * tap theories share the Blocker cases and the Block helper, so a plain button and a tooltip
 * button are held to the same obstacles with different expected results.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

public class ButtonTests
{
    /// <summary>
    /// The single obstacle a case puts between the tap and the click; None is the control case in
    /// which the tap must get through.
    /// </summary>
    public enum Blocker
    {
        None,
        NotInteractable,
        NoListener,
        GroupNotInteractable,
        ParentElementDisabled,
    }

    [Theory]
    [InlineData(Blocker.None, 1, 2)]              // press sound, then the pitched click sound
    [InlineData(Blocker.NotInteractable, 0, 0)]
    [InlineData(Blocker.NoListener, 0, 0)]        // a button nobody listens to shows no press and makes no sound
    [InlineData(Blocker.GroupNotInteractable, 0, 0)]
    [InlineData(Blocker.ParentElementDisabled, 0, 0)]
    public void A_button_responds_to_a_tap_only_when_interactable_listened_to_and_enabled_and_once_per_tap(Blocker blocker, int clicks, int sounds)
    {
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var button = UiKit.Button(panel.Transform, "Play", new Vector2(0.5f, 0.5f), new Vector2(500, 160), Vector2.Zero, UiButtonStyle.Button, null);
        var count = 0;
        // Blocked after the button is built, so the parent cases also show that a component added
        // to the panel later still reaches its child.
        Block(blocker, panel, button, () => count++);

        ui.Tap(button);

        Assert.Equal(clicks, count);
        Assert.Equal(sounds, ui.Sounds.Length);
        // A pitched sound may occur only in the accepted case, where it is the second of the two;
        // this tells the click sound from the press sound.
        Assert.Equal(sounds == 2, ui.Sounds.Any(s => s.hasPitch));
    }

    /// <summary>Listens to the button unless the case is no listener, then puts the case's blocker in place.</summary>
    private static void Block(Blocker blocker, Platform.Scene.SceneObject panel, UiButtonBase button, Action clicked)
    {
        // NoListener has no branch in the switch below because leaving out this subscription is
        // the whole obstacle.
        if (blocker != Blocker.NoListener) button.AddClickListener(_ => clicked());
        switch (blocker)
        {
            case Blocker.NotInteractable:
                button.IsInteractable = false;
                break;
            case Blocker.GroupNotInteractable:
                // The group sits on the parent panel, so the button's own IsInteractable stays
                // untouched and the block has to come from the hierarchy.
                panel.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Blocker.ParentElementDisabled:
                panel.AddComponent<UiElement>().IsEnabled = false;
                break;
        }
    }

    /// <summary>A tooltip button answers a tap while not interactable (no press look or press sound then), nothing else.</summary>
    [Theory]
    [InlineData(Blocker.None, 1)]
    [InlineData(Blocker.NotInteractable, 1)]
    [InlineData(Blocker.NoListener, 0)]
    [InlineData(Blocker.GroupNotInteractable, 0)]
    [InlineData(Blocker.ParentElementDisabled, 0)]
    public void A_tooltip_button_answers_a_tap_also_while_not_interactable(Blocker blocker, int clicks)
    {
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var button = UiKit.Button<UiButtonWithTooltip>(panel.Transform, "Locked", new Vector2(0.5f, 0.5f), new Vector2(500, 160), Vector2.Zero, UiButtonStyle.Light, null);
        var count = 0;
        Block(blocker, panel, button, () => count++);

        ui.Tap(button);

        Assert.Equal(clicks, count);
        // The unpitched press sound is expected only with no blocker. In the NotInteractable case
        // the click still counts once, yet this sound must be missing.
        Assert.Equal(blocker == Blocker.None, ui.Sounds.Any(s => !s.hasPitch));
    }

    [Fact]
    public void A_disabled_parent_element_gives_the_button_its_disabled_look_and_enabling_it_brings_the_up_look_back()
    {
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var element = panel.AddComponent<UiElement>();
        var button = UiKit.Button(panel.Transform, "Play", new Vector2(0.5f, 0.5f), new Vector2(500, 160), Vector2.Zero, UiButtonStyle.Decline, null);
        var style = ui.Theme.DeclineButton;
        Assert.Equal(style.UpColor, button.Image!.Color);

        // The button's own state is never set; the colour change comes only from the parent
        // element.
        element.IsEnabled = false;
        Assert.Equal(style.DisabledColor, button.Image.Color);

        element.IsEnabled = true;
        Assert.Equal(style.UpColor, button.Image.Color);
    }

    [Fact]
    public void A_tab_that_changes_style_shows_the_new_image_and_label_colours_at_once_both_ways()
    {
        // A label kept the old style's colour until its next enable: a white label on a tab turned light vanished.
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var tab = UiKit.Button(panel.Transform, "Tab", new Vector2(0.5f, 0.5f), new Vector2(400, 110), Vector2.Zero, UiButtonStyle.Accent1, null);
        tab.Text = "Normal";
        // The tab starts as Accent1, so each of the three steps is a real change: to light, back
        // to the accent, and to light again.
        foreach (var (style, content) in new[] { (UiButtonStyle.Light, ui.Theme.LightButton), (UiButtonStyle.Accent1, ui.Theme.Accent1Button), (UiButtonStyle.Light, ui.Theme.LightButton) })
        {
            tab.Style = style;
            Assert.Equal(content.UpColor, tab.Image!.Color);
            Assert.Equal(ui.Theme.GetLabelStyle(content.LabelStyle).Color, tab.Label!.Color);
            // Guards against an unreadable tab: even if both colours match the theme, the label
            // must differ from the face behind it.
            Assert.NotEqual(tab.Image.Color, tab.Label.Color);
            Assert.Equal("Normal", tab.Text);
        }
    }

    [Theory]
    [InlineData(UiButtonStyle.Light, true)]
    [InlineData(UiButtonStyle.Subtle, true)]
    [InlineData(UiButtonStyle.Reward, false)]
    public void An_icon_on_a_light_face_is_drawn_dark_so_it_does_not_vanish(UiButtonStyle style, bool dark)
    {
        using var ui = new UiWorld();
        var panel = UiKit.Root("Panel", ui.Root);
        var button = UiKit.Button(panel.Transform, "Replace", new Vector2(0.5f, 0.5f), new Vector2(210, 100), Vector2.Zero, style, null, GameIcons.Video);
        var icon = button.Transform.Find("Icon")!.SceneObject.GetComponent<UiImage>()!;
        // The dark styles in the data expect the palette's ink colour; Reward keeps the icon
        // white.
        Assert.Equal(dark ? UiPalette.Ink : Platform.UI.Color.White, icon.Color);
    }

    /// <summary>
    /// The numbers are cast straight to the enum, so they pin its stored values: 64 must stay
    /// Accent3Button, for example. Both 7 and 99 must end at the default Button slot.
    /// </summary>
    [Theory]
    [InlineData(64, "Accent3Button")]
    [InlineData(65, "ChallengeButton")]
    [InlineData(6, "RewardButton")]
    [InlineData(7, "Button")]
    [InlineData(99, "Button")]
    public void Button_styles_read_their_theme_slot_and_unknown_values_the_default_one(int style, string slot)
    {
        using var ui = new UiWorld();
        // The slot is looked up by property name through reflection, so renaming a theme property
        // breaks this at run time, not at compile time.
        var expected = typeof(IThemeConfig).GetProperty(slot)!.GetValue(ui.Theme);
        Assert.Same(expected, ui.Theme.GetButtonStyle((UiButtonStyle)style));
    }

    /// <summary>
    /// Pins the numeric label styles as above: 64 reads MoneyText while 13 reads Copy.
    /// </summary>
    [Theory]
    [InlineData(64, "MoneyText")]
    [InlineData(13, "Copy")]
    [InlineData(3, "PopupTitle")]
    public void Label_styles_read_their_theme_slot_and_13_is_not_money_text(int style, string slot)
    {
        using var ui = new UiWorld();
        var expected = typeof(IThemeConfig).GetProperty(slot)!.GetValue(ui.Theme);
        Assert.Same(expected, ui.Theme.GetLabelStyle((UiLabelStyle)style));
    }

    [Fact]
    public void A_switch_toggles_on_a_tap_with_sound_and_haptic_and_from_code_without_them_but_listeners_hear_both()
    {
        using var ui = new UiWorld();
        var toggle = UiKit.Switch(ui.Root, "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero);
        var heard = new List<bool>();
        toggle.AddToggleListener(s => heard.Add(s.IsToggled));

        ui.Tap(toggle);
        // The switch starts on, so the first tap turns it off.
        Assert.False(toggle.IsToggled);
        Assert.Single(ui.Sounds);
        Assert.Single(ui.Contexts.app.GetGroup(AppMatcher.TapticSelectionFeedback).GetEntities());

        // Turning it on from code must add no second sound, yet the listener still hears it,
        // giving false from the tap and then true.
        toggle.SetIsToggled(true, false);
        Assert.Equal(ui.Theme.SwitchInnerOnColor, toggle.Inner!.Color);
        Assert.Single(ui.Sounds);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_press_dragged_off_the_switch_toggles_it_at_once_and_once_only()
    {
        using var ui = new UiWorld();
        var toggle = UiKit.Switch(ui.Root, "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The layout has to be computed before the switch's screen rectangle is read for the
        // pointer position.
        ui.Module.UpdateLayout();
        var centre = toggle.SceneObject.RectTransform().ScreenRect.Center;
        // The pointer's vertical axis runs opposite to that of the screen rectangle, so Y is
        // subtracted from the screen height.
        var on = new Vector2(centre.X, ui.Backend.ScreenHeight - centre.Y);
        var off = new Vector2(5, 5);

        ui.Backend.PressAt(on).MoveTo(off);
        ui.Host.RunFrames(3);
        // The pointer is still held down here: leaving the switch is what toggled it, and the
        // release below must change nothing.
        Assert.False(toggle.IsToggled);
        ui.Backend.Release();
        ui.Host.RunFrames(3);
        Assert.False(toggle.IsToggled);

        // Off and back on before the release: the leaving toggled it, the release over it does not toggle it back.
        ui.Backend.PressAt(on).MoveTo(off).MoveTo(on).Release();
        ui.Host.RunFrames(6);
        Assert.True(toggle.IsToggled);
        // Two gestures, one sound each: a second toggle on release would have raised the count.
        Assert.Equal(2, ui.Sounds.Length);
    }
}
