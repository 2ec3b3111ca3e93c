/*
 * Checks that the pass's button, tooltip, countdowns and tag react to changes of the pass entity.
 * Started boots a world and brings its pass to the active state; the widgets are then built on
 * bare scene objects and given that pass. Some tests change the pass and call _world.Frame, which
 * runs the pass systems and so delivers the events, while others call a widget's own methods or
 * listener callbacks directly. A widget's parts must be assigned before its Setup, which
 * CountdownWidget does for both countdowns.
 */
using Kestrow.Features.BattlePass.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The pass's widgets follow its events: nothing here runs a frame of the scene, so a polled widget would show nothing.</summary>
public sealed class BattlePassWidgetTests : IDisposable
{
    private readonly BattlePassWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Boot alone only creates the pass. The request flag and two frames of the systems then start
    /// it, so the tests get an active pass with costs 10, 20 and 30.
    /// </summary>
    private BattlePassEntity Started()
    {
        _world.Boot(10, BattlePassWorld.Config());
        _world.Pass().isTryStartBattlePass = true;
        _world.Frame(2);
        return _world.Pass();
    }

    [Fact]
    public void The_entry_button_shows_its_badge_then_its_dot_and_the_booster_tag_and_icon_as_the_pass_changes()
    {
        var pass = Started();
        Assert.True(pass.isBattlePassActive);
        var button = BattlePassTemplates.EntryButton(new SceneObject("hud").Transform, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        // The id is set before Refresh, so that the button has a pass to show.
        button.BattlePassId = "P";
        button.Refresh();
        // The plain icon is kept to prove later that it returns when the booster ends.
        var starIcon = button.IconImage!.Image.Icon;
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal((true, false), (button.NewIconContainer!.ActiveSelf, button.Notification!.Active));

        // A reward waits, but before the first visit the badge stands for it.
        _world.Pay("P", 10);
        // The 10 tokens complete the first level and so leave a reward to claim. Pay has already
        // run one frame, and this one gives the widget's events another.
        _world.Frame();
        Assert.Equal((true, false), (button.NewIconContainer.ActiveSelf, button.Notification.Active));
        // Seeing the screen swaps the two marks: the badge goes and the dot takes over for the
        // waiting reward.
        pass.isBattlePassScreenSeen = true;
        _world.Frame();
        Assert.Equal((false, true), (button.NewIconContainer.ActiveSelf, button.Notification.Active));
        Assert.True(button.SceneObject.Transform.Find("Content/Notification")!.SceneObject.ActiveSelf, "the dot shows");

        pass.ReplaceBattlePassTokensBooster(3);
        _world.Frame();
        Assert.True(button.TokensBoosterTag!.SceneObject.ActiveSelf);
        Assert.Equal("x3", button.TokensBoosterTag.MultiplierText!.Text);
        // While a booster runs the override replaces the icon, and removing the booster must undo
        // both the tag and the icon.
        Assert.Equal(button.ActiveTokensBoosterIconOverride, button.IconImage.Image.Icon);
        pass.RemoveBattlePassTokensBooster();
        _world.Frame();
        Assert.False(button.TokensBoosterTag.SceneObject.ActiveSelf);
        Assert.Equal(starIcon, button.IconImage.Image.Icon);

        pass.isBattlePassActive = false;
        _world.Frame();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_booster_note_opens_only_while_a_booster_runs_says_its_multiplier_and_closes_at_a_tap()
    {
        var pass = Started();
        var note = new SceneObject("note");
        var tooltip = note.AddComponent<BattlePassTokensBoosterActiveTooltip>();
        tooltip.MultiplierText = new SceneObject("text").AddComponent<UiLabel>();
        // Setup leaves the note hidden when no booster runs, although a new scene object starts
        // out active.
        tooltip.Setup(pass);
        Assert.False(note.ActiveSelf);

        // With no booster on the pass the toggle has no effect.
        tooltip.Toggle();
        Assert.False(note.ActiveSelf);
        pass.ReplaceBattlePassTokensBooster(2);
        // No frame runs after the booster is set, so Toggle itself has to look at the pass to know
        // that it may open.
        tooltip.Toggle();
        Assert.True(note.ActiveSelf);
        Assert.Equal("2x on all awarded tokens", tooltip.MultiplierText.Text);
        tooltip.Close(null!);
        Assert.False(note.ActiveSelf);
    }

    /// <summary>
    /// The largest unit that is not zero picks the pair: 190800 seconds give days and hours, 11220
    /// give hours and minutes, 249 give minutes and seconds. Only the first case lies above 86400,
    /// so only it is not urgent.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600, "2d 05h", false)]
    [InlineData(3 * 3600 + 7 * 60, "03h 07m", true)]
    [InlineData(4 * 60 + 9, "04m 09s", true)]
    public void The_pass_countdown_reads_its_two_most_relevant_units_and_turns_urgent_below_the_configured_day(int seconds, string text, bool urgent)
    {
        var pass = Started();
        var countdown = CountdownWidget<BattlePassButtonCountdown>(out var label, out var normal, out var hurry);
        countdown.Setup(pass);
        // The callback is called directly with a chosen time, so the case depends on no clock and
        // tests only the text and the background.
        countdown.OnAnyBattlePassCountdown(pass, seconds);
        Assert.Equal(text, label.Text);
        Assert.Equal((!urgent, urgent), (normal.ActiveSelf, hurry.ActiveSelf));
        // Set up again, it listens once: the old listener entity is gone.
        countdown.Setup(pass);
        // Counts the entities that list this countdown as a listener. An entity left over from the
        // first Setup would make two, and each tick would then reach the widget twice.
        Assert.Single(_world.Contexts.battlePass.GetEntities(), e => e.hasAnyBattlePassCountdownListener && e.anyBattlePassCountdownListener.value.Contains(countdown));
    }

    /// <summary>
    /// Whole days are dropped from the hours: 26 hours 5 minutes leave 26 - 24 = 2, shown as
    /// "02:05h". Exactly 30 minutes already counts as urgent, so the limit includes its own value.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5 * 60, "02:05h", false)]
    [InlineData(30 * 60, "00:30h", true)]
    public void The_booster_countdown_shows_hours_of_the_day_and_minutes_and_turns_urgent_at_half_an_hour(int seconds, string text, bool urgent)
    {
        var pass = Started();
        var countdown = CountdownWidget<BattlePassTokensBoosterCountdown>(out var label, out var normal, out var hurry);
        countdown.Setup(pass);
        countdown.OnAnyBattlePassTokensBoosterCountdown(pass, seconds);
        Assert.Equal(text, label.Text);
        Assert.Equal((!urgent, urgent), (normal.ActiveSelf, hurry.ActiveSelf));
    }

    [Fact]
    public void A_forced_booster_tag_stays_without_a_booster_and_keeps_its_text()
    {
        var pass = Started();
        var tag = new SceneObject("tag").AddComponent<BattlePassTokensBoosterTag>();
        tag.MultiplierText = new SceneObject("text").AddComponent<UiLabel>();
        tag.MultiplierText.Text = "x?";
        // Set before Setup, which would otherwise hide the tag because no booster runs. With no
        // multiplier to write, the text given above stays.
        tag.ForceActive = true;
        tag.Setup(pass);
        Assert.True(tag.SceneObject.ActiveSelf);
        Assert.Equal("x?", tag.MultiplierText.Text);
        tag.ForceActive = false;
        // With the force removed, Refresh decides by the booster alone, and there is none.
        tag.Refresh();
        Assert.False(tag.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a countdown with its three parts in place and hands the same objects out, so a test
    /// can read what the widget does to them. The two backgrounds are separate scene objects,
    /// because the widget shows one and hides the other.
    /// </summary>
    private static T CountdownWidget<T>(out UiLabel label, out SceneObject normal, out SceneObject urgent) where T : BattlePassCountdownWidget, new()
    {
        var widget = new SceneObject("countdown").AddComponent<T>();
        widget.TimeRemaining = label = new SceneObject("time").AddComponent<UiLabel>();
        widget.BackgroundNormal = normal = new SceneObject("normal");
        widget.BackgroundUrgent = urgent = new SceneObject("urgent");
        return widget;
    }
}
