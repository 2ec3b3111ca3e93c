/*
 * Covers two separate things that start from a user's press: the system that runs back-key
 * actions, and the event sent for a tracked button. The first test feeds GoBackSystem a fake key
 * and edits the shared action list between Execute calls. The second sends one click through
 * Tracking and reads it back from a recording proxy.
 */
using Kestrow.Services.Analytics;
using Kestrow.Tests.Analytics;
using Kestrow.Views.Navigation;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Views.Navigation;

/// <summary>The back key's list of actions, and the UI-interaction event of tracked buttons.</summary>
public sealed class BackKeyAndTrackingTests
{
    [Fact]
    public void The_back_key_runs_the_last_action_only_and_nothing_with_an_empty_list()
    {
        var contexts = new global::Kestrow.Contexts();
        var pressed = false;
        // The key is read through this delegate, so setting the local variable presses or releases
        // it for the next Execute.
        var system = new GoBackSystem(contexts, () => pressed);
        system.Initialize();
        var ran = new List<string>();
        Action first = () => ran.Add("first"), second = () => ran.Add("second");

        pressed = true;
        system.Execute();
        Assert.Empty(ran);

        contexts.app.goBackActions.Value.Add(first);
        contexts.app.goBackActions.Value.Add(second);
        system.Execute();
        pressed = false;
        system.Execute();
        Assert.Equal(["second"], ran);

        // With the last action taken out, the one added before it becomes the one to run.
        contexts.app.goBackActions.Value.Remove(second);
        pressed = true;
        system.Execute();
        Assert.Equal(["second", "first"], ran);
    }

    [Theory]
    [InlineData(null, new[] { "gui_element", "version", "event_index" })]
    [InlineData("on", new[] { "gui_element", "value", "version", "event_index" })]
    public void A_tracked_button_sends_gui_interaction_with_its_value_only_when_given(string? value, string[] parameters)
    {
        var proxy = new RecordingAnalyticsProxy();
        var tracking = new Tracking(new global::Kestrow.Contexts(), new TestServiceConfig(), proxy);
        tracking.SetGdprConsent(true);

        tracking.TrackButtonClicked("sound", value);

        var (name, sent) = Assert.Single(proxy.Events);
        Assert.Equal("gui_interaction", name);
        // Compares names and order. Without a value the parameter is left out altogether, not sent
        // as null.
        Assert.Equal(parameters, sent.Select(p => p.Name));
        Assert.Equal("sound", sent[0].Value);
    }
}
