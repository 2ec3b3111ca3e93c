using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Tickables;

namespace Vexmoor.Utils.Tests;

public class TickablesAndContextTests
{
    private sealed class Counting(Action<Counting>? onTick = null) : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick()
        {
            Ticks++;
            onTick?.Invoke(this);
        }
    }

    [Fact]
    public void Additions_and_removals_apply_around_a_pass()
    {
        var container = new TickablesContainerTickable();
        var a = new Counting();
        container.Add(a);
        container.Remove(a);
        container.Add(a);
        container.Tick();
        Assert.Equal(0, a.Ticks);
        container.Tick();
        Assert.Equal(1, a.Ticks);
        container.Remove(a);
        Assert.Equal("Tried to add ITickable but it was already at TickablesService",
            Assert.Throws<InvalidOperationException>(() => container.Add(a)).Message);

        var late = new Counting();
        var self = new Counting(t => { container.Remove(t); container.Add(late); });
        container.Tick();
        container.Add(self);
        container.Tick();
        container.Tick();
        container.Tick();
        Assert.Equal(1, self.Ticks);
        Assert.Equal(1, late.Ticks);
    }

    [Fact]
    public void A_context_runs_its_installers_first_and_disposes_its_container_once()
    {
        var order = new List<string>();
        var disposed = 0;
        var context = new DiContext<string>([
            new CallbackInstaller(b => { order.Add("first"); b.Bind<string>().FromInstance("result").WhenDispose(() => disposed++); }),
            new CallbackInstaller(_ => order.Add("second")),
        ]);
        Assert.Equal("Tried to get container but it was not created or already disposed",
            Assert.Throws<MemberAccessException>(() => context.GetContainerUnsafe()).Message);
        var handle = context.Install([new CallbackInstaller(_ => order.Add("extra"))]);
        Assert.Equal("result", handle.Value);
        Assert.Equal(["first", "second", "extra"], order);
        handle.Dispose();
        handle.Dispose();
        Assert.Equal(1, disposed);
        Assert.Throws<MemberAccessException>(() => context.GetContainerUnsafe());
        Assert.Contains("already has a binding", Assert.Throws<InvalidOperationException>(() => DiContainerBuilderExtensions.BuildFromInstance("a", "b")).Message);
    }

    [Fact]
    public void A_cancelled_runner_starts_nothing_more()
    {
        var runner = new AsyncTaskRunner();
        var tokens = new List<CancellationToken>();
        runner.Run(t => { tokens.Add(t); return Task.CompletedTask; });
        runner.Run(t => { tokens.Add(t); return Task.CompletedTask; });
        runner.Cancel();
        runner.Run(_ => throw new InvalidOperationException("never called"));
        Assert.All(tokens, t => Assert.True(t.IsCancellationRequested));
        var source = new Tasks.CompletionSources.TaskCompletionSource();
        source.TrySetResult();
        source.TrySetResult();
        Assert.Throws<InvalidOperationException>(() => source.SetResult());
    }
}
