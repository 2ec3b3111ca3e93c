using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Loading;

namespace Vexmoor.Utils.Tests;

[Collection(ProcessWideState.Name)]
public class ApplicationContextTests
{
    private sealed class Recording(string name, List<string> calls, bool failPreEnter = false) : IApplicationContext
    {
        public string Name => name;

        public Task PreEnter()
        {
            calls.Add(name + ".PreEnter");
            return failPreEnter ? Task.FromException(new InvalidOperationException(name + " could not load")) : Task.CompletedTask;
        }

        public Task Enter() => Record("Enter");
        public Task Exit() => Record("Exit");
        public Task Suspend() => Record("Suspend");
        public Task PreResume() => Record("PreResume");
        public Task Resume() => Record("Resume");

        private Task Record(string step)
        {
            calls.Add(name + "." + step);
            return Task.CompletedTask;
        }
    }

    private sealed class Other(string name, List<string> calls, bool failPreEnter = false) : IApplicationContext
    {
        private readonly Recording _inner = new(name, calls, failPreEnter);
        public Task PreEnter() => _inner.PreEnter();
        public Task Enter() => _inner.Enter();
        public Task Exit() => _inner.Exit();
        public Task Suspend() => _inner.Suspend();
        public Task PreResume() => _inner.PreResume();
        public Task Resume() => _inner.Resume();
    }

    [Fact]
    public void A_push_stops_at_its_block_until_allowed_and_pop_until_then_push_runs_in_order()
    {
        var calls = new List<string>();
        var service = new ApplicationContextService();
        var first = service.Push(new Recording("X", calls));
        Assert.True(first.HasFinishedPreStep);
        Assert.False(first.IsComplete);
        Assert.Equal(["X.PreEnter"], calls);
        first.AllowComplete().AllowComplete();
        Assert.True(first.IsComplete);

        service.Push(new Other("Y", calls)).AllowComplete();
        calls.Clear();
        var change = service.PopUntilThenPush<Recording>(new Other("Z", calls));
        Assert.Equal(["Y.Exit", "X.PreResume", "X.Resume", "X.Suspend", "Z.PreEnter"], calls);
        change.AllowComplete();
        Assert.Equal("Z.Enter", calls[^1]);
    }

    [Fact]
    public async Task A_failed_change_ends_the_wait_for_its_pre_step_with_the_failure()
    {
        var service = new ApplicationContextService();
        var change = service.Push(new Recording("broken", [], failPreEnter: true));
        Assert.True(change.IsComplete);
        Assert.False(change.HasFinishedPreStep);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => change.WaitFinishPreStepAsync());
        Assert.Equal("broken could not load", error.Message);

        var popped = new ApplicationContextService();
        popped.Push(new Recording("only", [])).AllowComplete();
        var last = popped.Pop();
        Assert.True(last.IsComplete);
        Assert.False(last.HasFinishedPreStep);
        await last.WaitFinishPreStepAsync();
    }

    [Fact]
    public async Task Sequences_pop_until_and_the_queries_walk_the_stack_from_the_top()
    {
        var calls = new List<string>();
        var service = new ApplicationContextService();
        service.Push(new Recording("X", calls)).AllowComplete();
        calls.Clear();
        var sequence = service.Push([new Other("A", calls), new Other("B", calls), new Recording("C", calls)]);
        Assert.Equal(["X.Suspend", "A.PreEnter", "A.Enter", "A.Suspend", "B.PreEnter", "B.Enter", "B.Suspend", "C.PreEnter"], calls);
        Assert.True(sequence.HasFinishedPreStep);
        sequence.AllowComplete();
        Assert.Equal("C.Enter", calls[^1]);

        Assert.Equal("C", service.GetNearest<Recording>().Name);
        Assert.Equal("Could not get application context of type " + typeof(NeverPushed).FullName,
            Assert.Throws<InvalidOperationException>(() => service.GetNearest<NeverPushed>()).Message);
        Assert.False(service.TryGetNearest<NeverPushed>(out var none));
        Assert.Null(none);

        // The top already matches: nothing exits, the top still resumes through the handshake.
        calls.Clear();
        var resumed = service.PopUntil<Recording>();
        Assert.Equal(["C.PreResume"], calls);
        resumed.AllowComplete();
        Assert.Equal(["C.PreResume", "C.Resume"], calls);

        var empty = service.Push(Array.Empty<IApplicationContext>());
        Assert.True(empty.IsComplete);
        Assert.False(empty.HasFinishedPreStep);

        // No such context: every context exits from the top down, then the empty stack fails the change.
        calls.Clear();
        var failed = service.PopUntil<NeverPushed>();
        Assert.Equal(["C.Exit", "B.Exit", "A.Exit", "X.Exit"], calls);
        Assert.True(failed.IsComplete);
        await Assert.ThrowsAsync<InvalidOperationException>(failed.WaitCompleteAsync);
        Assert.False(service.Contains<IApplicationContext>());
    }

    [Fact]
    public void A_failing_step_leaves_the_stack_as_it_was_at_the_failure_and_the_null_service_never_fails()
    {
        var service = new ApplicationContextService();
        service.Push(new Recording("X", [])).AllowComplete();
        var broken = service.Push(new Other("broken", [], failPreEnter: true));
        Assert.True(broken.WaitCompleteAsync().IsFaulted);
        Assert.True(service.TryGetNearest<IApplicationContext>(out var top));
        Assert.IsType<Other>(top);

        Assert.Null(NopApplicationContextService.Instance.GetNearest<Recording>());
        Assert.False(NopApplicationContextService.Instance.Contains<Recording>());
        var nop = NopApplicationContextService.Instance.Pop();
        Assert.True(nop.HasFinishedPreStepAndIsUnblocked && nop.IsComplete && nop.WaitFinishPreStepAndBlock().IsCompleted);
        Assert.Same(nop, nop.AllowComplete());
    }

    [Fact]
    public async Task Context_changes_as_loading_steps_prepare_behind_the_screen_and_use_the_service_published_at_the_call()
    {
        var calls = new List<string>();
        var loading = new LoadingService();
        loading.AddBeforeLoading((_, _) => { calls.Add("show"); return Task.CompletedTask; });
        loading.AddAfterLoading((_, _) => { calls.Add("hide"); return Task.CompletedTask; });
        var published = new ApplicationContextService();
        var later = new ApplicationContextService();
        published.Push(new Recording("X", calls)).AllowComplete();
        calls.Clear();

        ServiceLocator.Clear();
        ServiceLocator.Register<IApplicationContextService>(published);
        var push = loading.New().EnqueueApplicationContextPushAndComplete(new Other("Y", calls));
        ServiceLocator.Clear();
        ServiceLocator.Register<IApplicationContextService>(later);
        await push.Execute(CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["show", "X.Suspend", "Y.PreEnter", "hide", "Y.Enter"], calls);
        Assert.True(published.Contains<Other>());
        Assert.False(later.Contains<Other>());

        calls.Clear();
        ServiceLocator.Clear();
        ServiceLocator.Register<IApplicationContextService>(published);
        var pop = loading.New().EnqueueApplicationContextPop();
        ServiceLocator.Clear();
        await pop.Execute(CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["show", "Y.Exit", "X.PreResume", "X.Resume", "hide"], calls);
        Assert.False(published.Contains<Other>());
        Assert.False(ServiceLocator.Has<IApplicationContextService>());
    }

    private sealed class NeverPushed : IApplicationContext
    {
        public Task PreEnter() => Task.CompletedTask;
        public Task Enter() => Task.CompletedTask;
        public Task Exit() => Task.CompletedTask;
        public Task Suspend() => Task.CompletedTask;
        public Task PreResume() => Task.CompletedTask;
        public Task Resume() => Task.CompletedTask;
    }
}
