using Vexmoor.Utils.ApplicationContextManagement;

namespace Vexmoor.Utils.Tests;

public class ApplicationContextTests
{
    private sealed class Recording(string name, List<string> calls, bool failPreEnter = false) : IApplicationContext
    {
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

    private sealed class Other(string name, List<string> calls) : IApplicationContext
    {
        private readonly Recording _inner = new(name, calls);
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
}
