/*
 * Two loadings started together on one LoadingService write into a shared list, so a single
 * comparison checks their whole order. The handlers registered on the service surround the steps
 * of each loading, and the second loading shows only after the first has hidden and run its
 * after-load step.
 */
using Vexmoor.Utils.Loading;

namespace Vexmoor.Utils.Tests;

public class LoadingTests
{
    [Fact]
    public async Task A_loading_plays_show_steps_hide_then_after_load_and_a_failing_step_stops_nothing_after_it()
    {
        var service = new LoadingService();
        var calls = new List<string>();
        service.AddBeforeLoading((instantly, _) => { calls.Add(instantly ? "show now" : "show"); return Task.CompletedTask; });
        service.AddAfterLoading((instantly, _) => { calls.Add("hide"); return Task.CompletedTask; });

        var first = service.New()
            .Enqueue(() => calls.Add("step"))
            .Enqueue(_ => Task.FromException(new InvalidOperationException("broken step")))
            .Enqueue(() => calls.Add("after the broken step"))
            .EnqueueAfterLoad([() => calls.Add("after load")])
            .ShowInstantly();
        // DoNotHide drops only this loading's hide call, so the expected list ends with "second".
        var second = service.New().DoNotHide().Enqueue(() => calls.Add("second"));
        var both = Task.WhenAll(first.Execute(CancellationToken.None), second.Execute(CancellationToken.None));
        // The time limit turns a queue that never moves on into a failure instead of a hanging
        // run.
        await both.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["show now", "step", "after the broken step", "hide", "after load", "show", "second"], calls);
        Assert.False(service.IsLoading);
    }
}
