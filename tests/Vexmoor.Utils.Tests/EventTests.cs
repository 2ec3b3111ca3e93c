/*
 * Pins down how the synchronous, successive and parallel events treat their listeners: which ones
 * a raise reaches, what a failure or cancellation stops, and when listeners are removed. Most
 * tests record calls in a local list or counter and compare it after each raise. Tests that await
 * a raise run inside OnLoop, which installs a synchronization context on the test thread, and call
 * Resumed to pump it until the task ends. The order matters there: a waiting listener is gone only
 * after the pump, so listener counts are checked after Resumed.
 */
using Platform.Core;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Events.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Tests;

public class EventTests
{
    [Fact]
    public void A_raise_calls_a_snapshot_so_changes_made_by_listeners_apply_from_the_next_raise()
    {
        var @event = new Event<int>();
        var calls = new List<string>();
        void Later(int _) => calls.Add("later");
        void Added(int _) => calls.Add("added");
        @event.AddListener(_ =>
        {
            calls.Add("first");
            // This also runs in the second raise, where Later is already gone, so removing an
            // absent listener must not throw.
            @event.RemoveListener(Later);
            @event.AddListener(Added);
        });
        @event.AddListener(Later);

        @event.Raise(1);
        Assert.Equal(["first", "later"], calls);
        calls.Clear();
        @event.Raise(2);
        // The second raise adds Added once more, but its snapshot holds only the first entry, so
        // "added" appears once and not twice.
        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_removal_takes_one_entry()
    {
        var @event = new Event<int>();
        var count = 0;
        void Listener(int _) => count++;
        @event.AddListener(Listener);
        @event.AddListener(Listener);
        @event.Raise(0);
        Assert.Equal(2, count);
        @event.RemoveListener(Listener);
        Assert.Equal(1, @event.ListenerCount);
        NopEvent<int>.Instance.AddListener(Listener);
        // The Nop event drops what it is given, so its shared Instance cannot gather listeners
        // across tests.
        Assert.Equal(0, NopEvent<int>.Instance.ListenerCount);
    }

    [Fact]
    public void A_throwing_listener_ends_the_raise_and_the_next_raise_starts_from_the_first_again()
    {
        var @event = new Event<int>();
        var calls = new List<int>();
        @event.AddListener(d => calls.Add(d));
        @event.AddListener(d => { if (d == 1) throw new InvalidOperationException("boom"); });
        @event.AddListener(d => calls.Add(d * 10));
        Assert.Throws<InvalidOperationException>(() => @event.Raise(1));
        @event.Raise(2);
        // Raise(1) records 1 and throws before the third listener. Raise(2) passes all three and
        // records 2 and 2 * 10 = 20, so the failure leaves no raise marked as still running.
        Assert.Equal([1, 2, 20], calls);
    }

    [Fact]
    public async Task Successive_raise_stops_at_a_failed_listener_and_a_cancelled_token_after_the_current_one()
    {
        var @event = new SuccessiveAsyncEvent<int>();
        var calls = new List<string>();
        @event.OnBeforeRaise.AddListener(_ => calls.Add("before"));
        @event.AddListener((_, _) => { calls.Add("one"); return Task.CompletedTask; });
        @event.AddListener((_, _) => { calls.Add("two"); return Task.FromException(new InvalidOperationException("two failed")); });
        @event.AddListener((_, _) => { calls.Add("three"); return Task.CompletedTask; });

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => @event.Raise(1, CancellationToken.None));
        Assert.Equal("two failed", error.Message);
        Assert.Equal(["before", "one", "two"], calls);

        calls.Clear();
        await @event.Raise(1, new CancellationToken(canceled: true));
        // The token is looked at after a listener finishes, not before the first one, so "one"
        // still runs. Cancellation then ends the raise normally: the await above does not throw,
        // and "two", which would fail, is not reached.
        Assert.Equal(["before", "one"], calls);
    }

    [Fact]
    public async Task Parallel_raise_calls_every_listener_before_awaiting_and_fails_after_all_finish()
    {
        var @event = new ParallelAsyncEvent<int>();
        var gate = new TaskCompletionSource();
        var called = 0;
        @event.AddListener(async (_, _) => { called++; await gate.Task; throw new InvalidOperationException("late"); });
        @event.AddListener((_, _) => { called++; return Task.CompletedTask; });
        var raise = @event.Raise(1, CancellationToken.None);
        // The first listener is still held at the gate, so a count of 2 shows that the second was
        // called without waiting for it.
        Assert.Equal(2, called);
        Assert.False(raise.IsCompleted);
        gate.SetResult();
        // The error comes from the returned task, and only once the gate has opened; the call to
        // Raise itself did not throw.
        await Assert.ThrowsAsync<InvalidOperationException>(() => raise);
        Assert.True(NopAsyncEvent<int>.Instance.Raise(1, CancellationToken.None).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_raise_from_inside_a_listener_stops_the_outer_raise_after_the_inner_one_ran()
    {
        var @event = new Event<int>();
        var calls = new List<string>();
        @event.AddListener(d =>
        {
            calls.Add("first " + d);
            if (d == 1) @event.Raise(2);
        });
        @event.AddListener(d => calls.Add("second " + d));

        // Raise(1) calls the first listener, which runs Raise(2) to its end through both
        // listeners. Control then returns to the outer raise, which throws instead of going on, so
        // "second 1" is missing from the list.
        Assert.Throws<InvalidOperationException>(() => @event.Raise(1));
        Assert.Equal(["first 1", "first 2", "second 2"], calls);
    }

    [Fact]
    public async Task A_listener_subscribed_before_the_raise_is_heard_next_time_by_the_successive_kind_and_now_by_the_parallel_kind()
    {
        async Task<int> CallsOfTheLateListener(IAsyncEvent<int> @event)
        {
            var late = 0;
            @event.OnBeforeRaise.AddListener(_ =>
            {
                // The check on late keeps a further raise from adding another listener once one
                // has been heard; with a single raise it is 0 here.
                if (late == 0) @event.AddListener((_, _) => { late++; return Task.CompletedTask; });
            });
            await @event.Raise(1, CancellationToken.None);
            return late;
        }

        // The successive kind has settled whom to call before OnBeforeRaise runs, so the new
        // listener waits for the next raise. The parallel kind reads its list afterwards and
        // includes it.
        Assert.Equal(0, await CallsOfTheLateListener(new SuccessiveAsyncEvent<int>()));
        Assert.Equal(1, await CallsOfTheLateListener(new ParallelAsyncEvent<int>()));
    }

    [Fact]
    public async Task Raises_end_cancelled_or_throw_as_each_kind_reports_a_broken_listener()
    {
        var successive = new SuccessiveAsyncEvent<int>();
        var later = false;
        successive.AddListener((_, _) => Task.FromCanceled(new CancellationToken(canceled: true)));
        successive.AddListener((_, _) => { later = true; return Task.CompletedTask; });
        // The task is kept in a variable so that its state can be read after the await: a
        // listener's cancelled task must make the raise cancelled, not faulted.
        var cancelled = successive.Raise(1, CancellationToken.None);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
        Assert.True(cancelled.IsCanceled);
        Assert.False(later);

        var parallel = new ParallelAsyncEvent<int>();
        parallel.AddListener((_, _) => null!);
        parallel.AddListener((_, _) => { later = true; return Task.CompletedTask; });
        // The parallel kind fails here in the call itself, not through its task, hence the
        // synchronous Assert.Throws. The null task is refused as soon as it is returned, before
        // the next listener is called, so later stays false.
        Assert.Throws<ArgumentException>(() => { _ = parallel.Raise(1, CancellationToken.None); });
        // Without this the listener that returns null would stay first and end the next raise
        // before the case under test is reached.
        parallel.ClearListeners();
        parallel.AddListener((_, _) => { parallel.AddListener((_, _) => Task.CompletedTask); return Task.CompletedTask; });
        parallel.AddListener((_, _) => { later = true; return Task.CompletedTask; });
        // The parallel kind walks its live list while calling, so a listener that adds another one
        // breaks the walk at the next step. The successive and synchronous kinds do not share this
        // rule.
        Assert.Throws<InvalidOperationException>(() => { _ = parallel.Raise(1, CancellationToken.None); });
        Assert.False(later);
    }

    [Fact]
    public void Awaiting_a_raise_gives_the_first_data_or_nothing_once_cancelled_and_leaves_no_listener() => OnLoop(loop =>
    {
        var @event = new Event<int>();
        var waiting = @event.AwaitRaiseWithResult(CancellationToken.None);
        @event.Raise(1);
        @event.Raise(2);
        // The second raise comes before the pump, while the listener is still attached, yet the
        // result stays at the first data, 1.
        Assert.Equal(Optional<int>.Some(1), Resumed(loop, waiting));
        Assert.Equal(0, @event.ListenerCount);

        // An already cancelled token ends this wait normally: Resumed would rethrow if the task
        // were cancelled or faulted.
        Resumed(loop, @event.AwaitRaise(new CancellationToken(canceled: true)));
        Assert.Equal(0, @event.ListenerCount);

        var filtered = @event.AwaitRaise(d => d > 5, CancellationToken.None);
        @event.Raise(3);
        Assert.False(filtered.IsCompleted);
        @event.Raise(7);
        Assert.Equal(7, Resumed(loop, filtered));
        Assert.Equal(0, @event.ListenerCount);
    });

    [Fact]
    public void Absent_data_reads_as_nothing_and_a_cancelled_filtered_wait_keeps_its_listener_until_a_passing_raise() => OnLoop(loop =>
    {
        var names = new Event<string>();
        var waiting = names.AwaitRaiseWithResult(CancellationToken.None);
        names.Raise(null!);
        // The wait does end on a null raise, but the Optional is empty, so a caller cannot tell
        // null data from a cancelled wait by the result alone.
        Assert.False(Resumed(loop, waiting).HasValue);

        var numbers = new Event<int>();
        using var cancel = new CancellationTokenSource();
        var filtered = numbers.Wait(d => d > 5, cancel.Token);
        cancel.Cancel();
        // Unlike AwaitRaise, Wait ends in the cancelled state, and does so within Cancel, with no
        // pump needed.
        Assert.True(filtered.IsCanceled);
        numbers.Raise(3);
        // Cancelling does not detach the listener; it goes only with a raise that passes the
        // filter. 3 fails d > 5 and leaves it, while 9 removes it and does not change the
        // cancelled task.
        Assert.Equal(1, numbers.ListenerCount);
        numbers.Raise(9);
        Assert.Equal(0, numbers.ListenerCount);
        Assert.True(filtered.IsCanceled);
    });

    // The awaits resume on this thread when the test pumps them, as in the frame loop: resumed on another thread,
    // the listener's removal after the first raise would run beside the second raise over an unshared list.
    private static void OnLoop(Action<MainThreadSynchronizationContext> body)
    {
        var loop = new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            body(loop);
        }
        finally
        {
            // Restored even when the body fails, since the test thread may be reused and later
            // awaits there would post to a loop that nobody pumps.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void Replacing_listeners_leaves_only_the_given_one_and_empty_raises_share_one_value()
    {
        var @event = new Event<EmptyEventArgs>();
        var seen = new List<EmptyEventArgs>();
        @event.AddListener(_ => Assert.Fail("cleared"));
        @event.AddListener(_ => Assert.Fail("cleared"));
        @event.AddListener(_ => Assert.Fail("cleared"));
        @event.ClearAndAddListener(seen.Add);
        Assert.Equal(1, @event.ListenerCount);
        @event.Raise();
        @event.Raise();
        Assert.Equal(2, seen.Count);
        Assert.All(seen, e => Assert.Same(EmptyEventArgs.Instance, e));

        var asyncEvent = new SuccessiveAsyncEvent<EmptyEventArgs>();
        asyncEvent.AddListener((_, _) => throw new InvalidOperationException("cleared"));
        asyncEvent.ClearAndAddListener((data, _) =>
        {
            seen.Add(data);
            return Task.CompletedTask;
        });
        // The listener returns a finished task, so the raise is finished on return. The replaced
        // listener would have thrown.
        Assert.True(asyncEvent.Raise(CancellationToken.None).IsCompletedSuccessfully);
        Assert.Same(EmptyEventArgs.Instance, seen[^1]);
    }

    /// <summary>
    /// Has no members because it only serves as the bound type on which the links are declared.
    /// </summary>
    public sealed class Receiver;

    [Fact]
    public void Linked_listeners_live_from_build_to_disposal_and_filters_hold_back_failing_data()
    {
        var @event = new Event<int>();
        var asyncEvent = new SuccessiveAsyncEvent<int>();
        var container = new List<int>();
        var filtered = new List<int>();
        var plain = 0;
        var plainFiltered = 0;
        var asyncCalls = 0;
        var builder = new DiContainerBuilder();
        builder.Bind<Event<int>>().FromInstance(@event);
        builder.Bind<SuccessiveAsyncEvent<int>>().FromInstance(asyncEvent);
        builder.LinkEvent(c => c.Resolve<Event<int>>(), _ => container.Add);
        builder.Bind<Receiver>().FromNew()
            .LinkEvent<Receiver, int>(c => c.Resolve<Event<int>>(), _ => filtered.Add, d => d > 1)
            .LinkEvent<Receiver, int>(c => c.Resolve<Event<int>>(), _ => () => plain++)
            .LinkEvent<Receiver, int>(c => c.Resolve<Event<int>>(), _ => () => plainFiltered++, d => d > 1)
            .LinkAsyncEvent<Receiver, int>(c => c.Resolve<SuccessiveAsyncEvent<int>>(), _ => _ =>
            {
                asyncCalls++;
                return Task.CompletedTask;
            });

        var built = builder.Build();
        // Receiver is never resolved here, so Build alone has to attach all the links.
        @event.Raise(1);
        @event.Raise(2);
        _ = asyncEvent.Raise(1, CancellationToken.None);
        Assert.Equal([1, 2], container);
        Assert.Equal([2], filtered);
        // Data 1 and 2 reach the plain listener, giving 2 calls. Only 2 passes d > 1, giving 1
        // filtered call, and the async event was raised once.
        Assert.Equal((2, 1, 1), (plain, plainFiltered, asyncCalls));

        built.Dispose();
        @event.Raise(3);
        _ = asyncEvent.Raise(3, CancellationToken.None);
        Assert.Equal(0, @event.ListenerCount);
        Assert.Equal((2, 1, 1), (plain, plainFiltered, asyncCalls));
    }

    // Runs what the awaits posted until the task ends; nothing runs on another thread, so a few pumps settle it.
    private static void Resumed(MainThreadSynchronizationContext loop, Task task)
    {
        // One resumed await may post another, so a single pump might not be enough. The limit
        // turns a wait that never ends into a failed assertion instead of a hang.
        for (var pump = 0; pump < 10 && !task.IsCompleted; pump++) loop.Pump();
        Assert.True(task.IsCompleted, "the awaits did not resume");
        // GetResult rethrows the task's own exception, where Wait would wrap it in an
        // AggregateException.
        task.GetAwaiter().GetResult();
    }

    private static T Resumed<T>(MainThreadSynchronizationContext loop, Task<T> task)
    {
        // The cast selects the overload for plain tasks; without it this method would call itself
        // without end.
        Resumed(loop, (Task)task);
        return task.Result;
    }
}
