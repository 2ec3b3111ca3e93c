using Platform.Core;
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
            @event.RemoveListener(Later);
            @event.AddListener(Added);
        });
        @event.AddListener(Later);

        @event.Raise(1);
        Assert.Equal(["first", "later"], calls);
        calls.Clear();
        @event.Raise(2);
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
        Assert.Equal(2, called);
        Assert.False(raise.IsCompleted);
        gate.SetResult();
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
                if (late == 0) @event.AddListener((_, _) => { late++; return Task.CompletedTask; });
            });
            await @event.Raise(1, CancellationToken.None);
            return late;
        }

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
        var cancelled = successive.Raise(1, CancellationToken.None);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
        Assert.True(cancelled.IsCanceled);
        Assert.False(later);

        var parallel = new ParallelAsyncEvent<int>();
        parallel.AddListener((_, _) => null!);
        parallel.AddListener((_, _) => { later = true; return Task.CompletedTask; });
        Assert.Throws<ArgumentException>(() => { _ = parallel.Raise(1, CancellationToken.None); });
        parallel.ClearListeners();
        parallel.AddListener((_, _) => { parallel.AddListener((_, _) => Task.CompletedTask); return Task.CompletedTask; });
        parallel.AddListener((_, _) => { later = true; return Task.CompletedTask; });
        Assert.Throws<InvalidOperationException>(() => { _ = parallel.Raise(1, CancellationToken.None); });
        Assert.False(later);
    }

    [Fact]
    public void Awaiting_a_raise_gives_the_first_data_or_nothing_once_cancelled_and_leaves_no_listener()
    {
        // The awaits resume on this thread when the test pumps them, as in the frame loop: resumed on another thread,
        // the listener's removal after the first raise would run beside the second raise over an unshared list.
        var loop = new MainThreadSynchronizationContext(Environment.CurrentManagedThreadId);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            var @event = new Event<int>();
            var waiting = @event.AwaitRaiseWithResult(CancellationToken.None);
            @event.Raise(1);
            @event.Raise(2);
            Assert.Equal(Optional<int>.Some(1), Resumed(loop, waiting));
            Assert.Equal(0, @event.ListenerCount);

            Resumed(loop, @event.AwaitRaise(new CancellationToken(canceled: true)));
            Assert.Equal(0, @event.ListenerCount);

            var filtered = @event.AwaitRaise(d => d > 5, CancellationToken.None);
            @event.Raise(3);
            Assert.False(filtered.IsCompleted);
            @event.Raise(7);
            Assert.Equal(7, Resumed(loop, filtered));
            Assert.Equal(0, @event.ListenerCount);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    // Runs what the awaits posted until the task ends; nothing runs on another thread, so a few pumps settle it.
    private static void Resumed(MainThreadSynchronizationContext loop, Task task)
    {
        for (var pump = 0; pump < 10 && !task.IsCompleted; pump++) loop.Pump();
        Assert.True(task.IsCompleted, "the awaits did not resume");
        task.GetAwaiter().GetResult();
    }

    private static T Resumed<T>(MainThreadSynchronizationContext loop, Task<T> task)
    {
        Resumed(loop, (Task)task);
        return task.Result;
    }
}
