/*
 * Checks that tasks waiting for a scene object to be disabled finish when SetActive(false) is
 * called. One object serves the whole test, so its waits share one relay component.
 */
using Platform.Scene;
using Vexmoor.Utils.EngineCallbacks.Disabled;

namespace Vexmoor.Utils.Tests;

public class DisabledCallbackTests
{
    [Fact]
    public void Waits_finish_at_the_next_disabling_a_cancelled_one_ends_cancelled_and_a_cleared_relay_runs_nothing()
    {
        var target = new SceneObject("target");
        var first = target.WaitDisabled(CancellationToken.None);
        var second = target.WaitDisabled(CancellationToken.None);
        using var cancel = new CancellationTokenSource();
        var cancelled = target.WaitDisabled(cancel.Token);
        cancel.Cancel();
        target.SetActive(false);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.True(cancelled.IsCanceled);

        target.SetActive(true);
        var third = target.WaitDisabled(CancellationToken.None);
        Assert.False(third.IsCompleted);
        // Clear drops the pending wait without finishing or cancelling it, so the third task stays
        // incomplete even after the object is disabled.
        target.GetComponent<DisabledCallback>()!.Clear();
        target.SetActive(false);
        Assert.False(third.IsCompleted);
    }
}
