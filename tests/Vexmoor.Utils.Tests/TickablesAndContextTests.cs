/*
 * Checks when tickables join and leave a pass, which engine hook runs each kind, and how a DI
 * context and a task runner end. Counting and FrameLog leave traces, as counts or log entries,
 * from which the tests read order and timing. A tickable added to a container first ticks in the
 * pass after the one that takes it in, so many tests run a pass before they measure. The context
 * and runner tests follow one life each, from set-up to disposal or cancellation, and check what
 * is still allowed afterwards.
 */
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Tickables;

namespace Vexmoor.Utils.Tests;

public class TickablesAndContextTests
{
    /// <summary>
    /// The callback receives the counter itself, so a test can change the container from inside a
    /// running pass.
    /// </summary>
    private sealed class Counting(Action<Counting>? onTick = null) : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick()
        {
            Ticks++;
            onTick?.Invoke(this);
        }
    }

    /// <summary>
    /// Changes asked for between or during passes are held back and applied by Tick, so a pass
    /// never works on a list that changes under it.
    /// </summary>
    [Fact]
    public void Additions_and_removals_apply_around_a_pass()
    {
        var container = new TickablesContainerTickable();
        var a = new Counting();
        container.Add(a);
        container.Remove(a);
        // Add, remove and add again before any pass must leave one registration: the first pass
        // takes it in, the second ticks it once.
        container.Add(a);
        container.Tick();
        Assert.Equal(0, a.Ticks);
        container.Tick();
        Assert.Equal(1, a.Ticks);
        // The removal is still waiting, so the container holds a and refuses to add it again until
        // a pass has run.
        container.Remove(a);
        Assert.Equal("Tried to add ITickable but it was already at TickablesService",
            Assert.Throws<InvalidOperationException>(() => container.Add(a)).Message);

        var late = new Counting();
        // The first pass takes self in. The second ticks it, and it asks for its own removal and
        // for late. The third ticks only late, so both counts end at 1.
        var self = new Counting(t => { container.Remove(t); container.Add(late); });
        container.Tick();
        container.Add(self);
        container.Tick();
        container.Tick();
        container.Tick();
        Assert.Equal(1, self.Ticks);
        Assert.Equal(1, late.Ticks);
    }

    /// <summary>
    /// Sits on an object created after the service's, so its log entry separates the service's
    /// update work from its late update.
    /// </summary>
    private sealed class FrameLog(List<string> log) : SceneComponent, IFrameUpdatable
    {
        public void FrameUpdate(FrameTime time) => log.Add("later component");
    }

    [Fact]
    public void The_service_ticks_each_container_from_its_own_engine_hook()
    {
        var host = new GameHost(new HeadlessBackend(frameDelta: 0.03), new GameHostOptions { Tweens = new TweenManager() });
        var log = new List<string>();
        var service = host.Scenes.ActiveScene.CreateObject("services").AddComponent(new TickablesService());
        host.Scenes.ActiveScene.CreateObject("later").AddComponent(new FrameLog(log));
        var failPre = false;
        service.Add(new CallbackTickable(() => log.Add("late")), TickType.LateUpdate);
        // Cast from a bare number, this tick type still runs at the update place, as the expected
        // order shows.
        service.Add(new CallbackTickable(() => log.Add("update")), (TickType)7);
        service.Add(new CallbackTickable(() => log.Add("fixed")), TickType.FixedUpdate);
        service.Add(new CallbackTickable(() =>
        {
            log.Add("pre");
            if (failPre) throw new InvalidOperationException("pre failed");
        }), TickType.PreUpdate);

        // Two frames make 0.06 s, exactly three fixed steps, so no time is left over when the log
        // is cleared.
        host.RunFrames(2); // registered at the end of the first passes
        log.Clear();
        host.RunFrame(); // frames of 0.03 s, steps of 0.02 s: one step, then two
        Assert.Equal(["fixed", "pre", "update", "later component", "late"], log);
        log.Clear();
        // 0.01 s was left from the frame before; with 0.03 s more that makes two steps of 0.02 s
        // and leaves nothing.
        host.RunFrame();
        Assert.Equal(["fixed", "fixed", "pre", "update", "later component", "late"], log);

        failPre = true;
        log.Clear();
        // The pre callback logs and then throws. That costs this frame its update tick, while the
        // later component and the late update still run.
        host.RunFrame();
        Assert.Equal(["fixed", "pre", "later component", "late"], log);
    }

    [Fact]
    public void Remove_now_applies_every_pending_removal_of_its_container_and_clear_keeps_pending_additions()
    {
        var service = new TickablesService();
        var (a, b, c) = (new Counting(), new Counting(), new Counting());
        service.Add(a, TickType.Update);
        service.Add(b, TickType.Update);
        service.Add(c, TickType.LateUpdate);
        // These calls only take the additions in; the counts are still 0 after them.
        service.FrameUpdate(new FrameTime());
        service.LateFrameUpdate(new FrameTime());
        service.Remove(b, TickType.Update);
        // a leaves at once and takes along b, whose removal was waiting in the same container.
        // Only c, in the late container, ticks afterwards.
        service.RemoveNow(a, TickType.Update);
        service.RemoveNow(c, TickType.Update); // not in that container: nothing
        service.FrameUpdate(new FrameTime());
        service.LateFrameUpdate(new FrameTime());
        Assert.Equal((0, 0, 1), (a.Ticks, b.Ticks, c.Ticks));
        service.Add(a, TickType.Update); // again allowed: a is gone at once

        var container = new TickablesContainerTickable();
        container.Add(a);
        container.Tick();
        container.Add(b);
        // Drops a, which is registered, but keeps b, which is only waiting. The next pass takes b
        // in and the one after ticks it.
        container.Clear();
        container.Tick();
        container.Tick();
        Assert.Equal((0, 1), (a.Ticks, b.Ticks));
    }

    [Fact]
    public void A_context_runs_its_installers_first_and_disposes_its_container_once()
    {
        var order = new List<string>();
        var disposed = 0;
        // The first installer counts disposals through its binding, so the end of the container
        // can be seen from outside.
        var context = new DiContext<string>([
            new CallbackInstaller(b => { order.Add("first"); b.Bind<string>().FromInstance("result").WhenDispose(() => disposed++); }),
            new CallbackInstaller(_ => order.Add("second")),
        ]);
        // The container exists only between Install and the handle's disposal; asking for it
        // earlier or later throws.
        Assert.Equal("Tried to get container but it was not created or already disposed",
            Assert.Throws<MemberAccessException>(() => context.GetContainerUnsafe()).Message);
        // Installers passed here run after those given to the constructor.
        var handle = context.Install([new CallbackInstaller(_ => order.Add("extra"))]);
        Assert.Equal("result", handle.Value);
        Assert.Equal(["first", "second", "extra"], order);
        handle.Dispose();
        // A second disposal does nothing, so the count stays at 1.
        handle.Dispose();
        Assert.Equal(1, disposed);
        Assert.Throws<MemberAccessException>(() => context.GetContainerUnsafe());
        // Both instances are strings, so the second asks for a binding type that is already taken.
        Assert.Contains("already has a binding", Assert.Throws<InvalidOperationException>(() => DiContainerBuilderExtensions.BuildFromInstance("a", "b")).Message);
    }

    [Fact]
    public void A_cancelled_runner_starts_nothing_more()
    {
        var runner = new AsyncTaskRunner();
        var tokens = new List<CancellationToken>();
        // Run calls the function before it returns, so both tokens are in the list when Cancel is
        // called.
        runner.Run(t => { tokens.Add(t); return Task.CompletedTask; });
        runner.Run(t => { tokens.Add(t); return Task.CompletedTask; });
        runner.Cancel();
        runner.Run(_ => throw new InvalidOperationException("never called"));
        Assert.All(tokens, t => Assert.True(t.IsCancellationRequested));

        var builder = new DiContainerBuilder();
        var bound = builder.BindAsyncTaskRunner();
        Assert.Equal((typeof(IAsyncTaskRunner), typeof(AsyncTaskRunner)), (bound.IdentifierType, bound.ActualType));
        var container = builder.Build();
        // This token can never be cancelled, so the last check on it passes only if Run really
        // replaced it.
        var token = CancellationToken.None;
        container.Resolve<IAsyncTaskRunner>().Run(t => { token = t; return Task.CompletedTask; });
        Assert.False(token.IsCancellationRequested);
        // Disposing the container ends the runner it made, which cancels the token given to
        // running work.
        container.Dispose();
        Assert.True(token.IsCancellationRequested);
        var source = new Tasks.CompletionSources.TaskCompletionSource();
        // TrySetResult may be repeated on a finished source, while SetResult throws.
        source.TrySetResult();
        source.TrySetResult();
        Assert.Throws<InvalidOperationException>(() => source.SetResult());
    }
}
