/*
 * Tests random picking and shuffling, and the helpers that turn conditions, tokens, tasks and
 * engine operations into awaitable tasks. The random tests count draws as well as results, since
 * the number of draws decides what a shared seeded generator yields next. The task tests avoid
 * real waiting: a task's state is checked right after the call, or after the test has advanced the
 * host by a known number of frames. A recurring question is how cancellation ends a wait, because
 * some helpers report success and others a cancelled task.
 */
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;
using Waits = Vexmoor.Utils.Extensions.TaskExtensions;
using CompletionSource = Vexmoor.Utils.Tasks.CompletionSources.TaskCompletionSource;

namespace Vexmoor.Utils.Tests;

public class RandomTests
{
    [Fact]
    public void Shuffle_moves_every_element_so_only_single_cycles_come_out()
    {
        // One generator serves all 200 rounds, so the orders vary while the run as a whole stays
        // repeatable.
        var generator = new SeededRandomGenerator(1234);
        var orders = new HashSet<string>();
        for (var n = 0; n < 200; n++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle(generator);
            orders.Add(new string(list.ToArray()));
            var pair = new List<char> { 'a', 'b' };
            pair.Shuffle(generator);
            Assert.Equal(['b', 'a'], pair);
        }
        // Of the six orders of three elements, these two alone leave no element in its place. A
        // pair can therefore only be swapped.
        Assert.Equal(["bca", "cab"], orders.Order());
        // A list of n elements costs n - 1 draws: 2 for the triple and 1 for the pair in each
        // round.
        Assert.Equal(200 * 3, generator.Draws);
    }

    [Fact]
    public void Shuffle_draws_below_each_index_from_the_highest_down_and_short_lists_draw_nothing()
    {
        var generator = new LowestDraws();
        new List<int>().Shuffle(generator);
        new List<int> { 1 }.Shuffle(generator);
        Assert.Empty(generator.Ranges);

        var list = new List<char> { 'a', 'b', 'c', 'd' };
        // With draws of 0, each step swaps index 0 with the current one: abcd, then dbca at index
        // 3, cbda at index 2 and bcda at index 1. The exclusive bound equals the index itself, so
        // an element cannot be swapped with itself.
        list.Shuffle(generator);
        Assert.Equal([3, 2, 1], generator.Ranges);
        Assert.Equal(['b', 'c', 'd', 'a'], list);
    }

    // Always draws the lowest value and records each exclusive upper bound asked for.
    private sealed class LowestDraws : Di.Random.IRandomGenerator
    {
        public List<int> Ranges { get; } = [];

        public int NewInt() => 0;

        public int NewInt(int minInclusive, int maxExclusive)
        {
            Ranges.Add(maxExclusive);
            return minInclusive;
        }

        public float NewFloat() => 0f;

        public float NewFloat(float minInclusive, float maxInclusive) => minInclusive;
    }

    [Fact]
    public void Picks_repeat_for_a_seed_and_consume_the_documented_draws()
    {
        int[] sequence = [10, 20, 30, 40];
        var first = sequence.TakeRandomNonRepeating(new SeededRandomGenerator(5), 2).ToArray();
        Assert.Equal(first, sequence.TakeRandomNonRepeating(new SeededRandomGenerator(5), 2).ToArray());
        Assert.Equal(2, first.Distinct().Count());

        var counted = new SeededRandomGenerator(5);
        // The query is lazy: building it draws nothing, and each enumeration picks anew. One pass
        // costs 4 draws, matching the length of the sequence rather than the 2 elements taken, so
        // two passes cost 8.
        var lazy = sequence.TakeRandomNonRepeating(counted, 2);
        Assert.Equal(0, counted.Draws);
        _ = lazy.ToArray();
        _ = lazy.ToArray();
        Assert.Equal(8, counted.Draws);

        // Asking for 5 out of 3 yields all three without an error. They are sorted before
        // comparing because their order is random.
        Assert.Equal([10, 20, 30], new[] { 10, 20, 30 }.TakeRandom(new SeededRandomGenerator(1), 5).Order());
        var repeating = new SeededRandomGenerator(2);
        Assert.Equal(["a", "a", "a"], new[] { "a" }.TakeRandomRepeating(repeating, 3));
        // Three repeating picks cost four draws; a change to this count would shift all later
        // values of a generator shared with other code.
        Assert.Equal(4, repeating.Draws);
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<int>().TakeRandom(new SeededRandomGenerator(3)));
        Assert.InRange(sequence.TakeRandomIndex(new SeededRandomGenerator(3)), 0, 3);
        Assert.Contains(sequence.TakeRandom(new Random(3)), sequence);
    }

    [Fact]
    public void Weighted_picks_follow_the_weights_and_an_empty_sequence_fails()
    {
        var generator = new SeededRandomGenerator(11);
        var picks = Enumerable.Range(0, 1000).Select(_ => new[] { "none", "one", "three" }
            .TakeRandomWeighted(generator, s => s switch { "one" => 1f, "three" => 3f, _ => 0f })).ToList();
        Assert.DoesNotContain("none", picks);
        // With weights 0, 1 and 3, "three" should take 3/4 of 1000 picks, about 750. The fixed
        // seed makes the count the same on each run, so the margin cannot cause random failures.
        Assert.InRange(picks.Count(p => p == "three"), 700, 800);
        // A fraction of exactly 0 stops at the first element, whatever its weight.
        Assert.Equal("none", new[] { "none", "one" }.TakeRandomWeighted(new LowestDraws(), s => s == "one" ? 1f : 0f));
        Assert.Equal("This should never happen. No element was selected.",
            Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().TakeRandomWeighted(generator, _ => 1f)).Message);
    }
}

[Collection(HostCollection.Name)]
public class TaskTests
{
    [Fact]
    public void Awaiting_a_condition_tests_it_at_once_then_once_per_frame()
    {
        // The host supplies the frames that the waits resume on, so a pending wait moves on only
        // when the test calls Frames.
        using var host = new HostFixture();
        var calls = 0;
        // The condition holds on its first test, so the task is complete without a frame and the
        // counter stays at 1.
        var immediate = host.Start(() => Waits.AwaitUntil(() => ++calls > 0));
        Assert.True(immediate.IsCompletedSuccessfully);
        Assert.Equal(1, calls);

        var frame = 0;
        var waited = host.Start(() => Waits.AwaitUntil(() => frame >= 3));
        // The loop writes the variable the condition captures. Frames with 1 and 2 leave the wait
        // pending; the loop ends with 3, and the next frame completes it.
        for (frame = 1; frame < 3; frame++)
        {
            host.Frames();
            Assert.False(waited.IsCompleted);
        }
        host.Frames();
        Assert.True(waited.IsCompletedSuccessfully);

        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        var tested = false;
        // The token is checked before the condition, which is therefore not run, and the task
        // still ends as a success.
        Assert.True(host.Start(() => Waits.AwaitUntil(() => tested = true, cancelled.Token)).IsCompletedSuccessfully);
        Assert.False(tested);

        using var later = new CancellationTokenSource();
        var quiet = host.Start(() => Waits.AwaitUntil(() => false, later.Token));
        host.Frames(2);
        // Cancellation during the wait is noticed on the next frame and also ends it without an
        // exception.
        later.Cancel();
        host.Frames();
        Assert.True(quiet.IsCompletedSuccessfully);
        // An exception from the condition ends up in the returned task instead of escaping from
        // the call.
        var throwing = host.Start(() => Waits.AwaitUntil(() => throw new InvalidOperationException("boom")));
        Assert.True(throwing.IsFaulted);
    }

    [Fact]
    public void Awaiting_a_task_with_a_token_stops_waiting_without_stopping_it()
    {
        var running = new TaskCompletionSource();
        var faulted = Task.FromException(new InvalidOperationException());
        // A finished task, or a token that can never be cancelled, needs no wrapper, so the very
        // same task comes back, with its fault if it has one.
        Assert.Same(faulted, faulted.AwaitAsync(new CancellationTokenSource().Token));
        Assert.Same(running.Task, running.Task.AwaitAsync(CancellationToken.None));
        Assert.True(running.Task.AwaitAsync(new CancellationToken(true)).IsCompletedSuccessfully);

        using var source = new CancellationTokenSource();
        var linked = running.Task.AwaitAsync(source.Token);
        Assert.False(linked.IsCompleted);
        // The wrapper reports only that waiting is over: the fault of the inner task does not
        // reach it. Code that needs the error must look at the original task.
        running.SetException(new InvalidOperationException());
        Assert.True(linked.IsCompletedSuccessfully);

        using var cancelling = new CancellationTokenSource();
        var never = new TaskCompletionSource();
        var stopped = never.Task.AwaitAsync(cancelling.Token);
        cancelling.Cancel();
        Assert.True(stopped.IsCompletedSuccessfully);
        // Cancelling releases the waiter but leaves the underlying task running.
        Assert.False(never.Task.IsCompleted);
    }

    [Fact]
    public void Fire_and_forget_logs_faults_hands_them_to_a_handler_and_skips_completion_after_one()
    {
        var logged = new List<string>();
        void OnLog(string message, string stack, EngineLogType type) => logged.Add(message);
        // The log event outlives this test, so the handler is removed in the finally block even
        // when an assertion fails.
        EngineLog.MessageLogged += OnLog;
        try
        {
            Task.FromException(new InvalidOperationException("lost")).RunAsync();
            // Passing null explicitly drops the exception, unlike the call without a handler,
            // which logs it.
            Task.FromException(new InvalidOperationException("dropped")).RunAsync(onException: null);
            Exception? handed = null;
            // Cancellation is handed to the handler like a fault, as an
            // OperationCanceledException.
            Task.FromCanceled(new CancellationToken(true)).RunAsync(e => handed = e);
            Assert.IsAssignableFrom<OperationCanceledException>(handed);

            var completed = 0;
            // The callback stands for success only: after a fault it is skipped and the exception
            // is logged, so the counter ends at 1. These tasks are already finished, which lets
            // the results be checked without waiting.
            Task.FromException(new InvalidOperationException("skipped")).RunAsync(() => completed++);
            Task.CompletedTask.RunAsync(() => completed++);
            var result = 0;
            Task.FromResult(41).RunAsync(r => result = r + 1);
            Assert.Equal(1, completed);
            Assert.Equal(42, result);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }
        Assert.Contains(logged, m => m.Contains("lost"));
        Assert.Contains(logged, m => m.Contains("skipped"));
        Assert.DoesNotContain(logged, m => m.Contains("dropped"));
    }

    [Fact]
    public void A_task_routine_ends_one_step_after_the_task_finished()
    {
        var source = new TaskCompletionSource();
        var runner = new RoutineRunner();
        var routine = source.Task.ToCoroutine();
        runner.Start(routine);
        runner.Step();
        runner.Step();
        Assert.Equal(1, runner.Count);
        source.SetResult();
        // The routine notices the finished task when it is next stepped, so setting the result
        // alone does not remove it from the runner.
        runner.Step();
        Assert.Equal(0, runner.Count);
        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    [Fact]
    public async Task Linked_sources_finish_on_cancellation_and_keep_an_earlier_result()
    {
        var untouched = new TaskCompletionSource<int>();
        untouched.LinkCancellationToken(CancellationToken.None);
        Assert.False(untouched.Task.IsCompleted);

        var atOnce = new TaskCompletionSource<int>();
        // Linking to an already cancelled token takes effect inside the call itself.
        atOnce.LinkCancellationToken(new CancellationToken(true));
        Assert.True(atOnce.Task.IsCanceled);

        using var token = new CancellationTokenSource();
        var kept = new TaskCompletionSource<int>();
        kept.LinkCancellationTokenAsCompleteWithResult(token.Token, 7);
        var defaulted = new TaskCompletionSource<int>();
        defaulted.LinkCancellationTokenAsCompleteDefaultResult(token.Token);
        // The alias picks the library's own completion source, whose name would otherwise clash
        // with the one in System.Threading.Tasks.
        var nothing = new CompletionSource();
        nothing.LinkCancellationTokenAsComplete(token.Token);
        kept.SetResult(3);
        // The result 3 was set first and must survive, so 7 is discarded. Cancel rethrows
        // exceptions from its callbacks, so this line also shows that the link tolerates a source
        // that is already completed.
        token.Cancel();
        Assert.Equal(3, await kept.Task);
        Assert.Equal(0, await defaulted.Task);
        Assert.True(nothing.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Awaiting_a_cancellable_source_takes_cancellation_as_an_end_and_passes_faults_on()
    {
        var cancelled = new TaskCompletionSource<int>();
        cancelled.SetCanceled();
        // A plain await of this task would throw; here cancellation counts as a normal end.
        await cancelled.AwaitCancellableTask();
        // None keeps a cancelled source apart from one that really produced the default value 0.
        Assert.Equal(Optional<int>.None, await cancelled.AwaitCancellableTaskWithResult());
        var faulted = new TaskCompletionSource<int>();
        faulted.SetException(new InvalidOperationException("bad"));
        Assert.Equal("bad", (await Assert.ThrowsAsync<InvalidOperationException>(faulted.AwaitCancellableTaskWithResult)).Message);
        var done = new TaskCompletionSource<int>();
        done.SetResult(4);
        Assert.Equal(Optional<int>.Some(4), await done.AwaitCancellableTaskWithResult());
    }

    [Fact]
    public void A_cancellation_wait_completes_in_the_first_frame_it_finds_the_token_cancelled()
    {
        using var host = new HostFixture();
        using var source = new CancellationTokenSource();
        var wait = host.Start(() => source.Token.AwaitCancellationRequested());
        host.Frames(3);
        Assert.False(wait.IsCompleted);
        source.Cancel();
        // Cancelling does not complete the wait by itself, because the token is polled once per
        // frame.
        Assert.False(wait.IsCompleted);
        host.Frames();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_scene_operation_becomes_a_task_of_itself()
    {
        using var host = new HostFixture();
        host.Host.Scenes.Register("Second", _ => { });
        var operation = host.Host.Scenes.LoadSceneAsync("Second", LoadSceneMode.Additive);
        var awaited = operation.AwaitComplete(CancellationToken.None);
        var cancelledLater = new CancellationTokenSource();
        // A second wait on the same operation is cancelled on its own: its task turns cancelled,
        // while the load and the first wait carry on.
        var cancelled = operation.AwaitComplete(cancelledLater.Token);
        cancelledLater.Cancel();
        Assert.True(cancelled.IsCanceled);
        host.FramesUntil(() => operation.IsDone);
        Assert.Same(operation, await awaited);
        Assert.Same(operation, await operation.AwaitComplete(CancellationToken.None));

        // An asset load is an engine operation too; one that is done (here, failed) is handed back at once.
        var handle = new Platform.Assets.AssetStore(Path.GetTempPath()).LoadAssetAsync<string>("no such asset here");
        var loaded = handle.AwaitComplete(CancellationToken.None);
        // A failed load does not fault the task, so success here says only that the handle is
        // done.
        Assert.True(loaded.IsCompletedSuccessfully);
        Assert.Same(handle, await loaded);
    }
}
