using Platform.Core;
using Varnix;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Random;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Loading.Extensions;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Tests;

/// <summary>The container bindings over persisted data and contexts, the loading screen hook, the engine's random source and the default curves.</summary>
public class BindingAndSourceExtensionTests
{
    [Fact]
    public void A_persisted_binding_hands_out_the_registered_object_and_a_context_binding_empties_its_context_on_dispose()
    {
        var service = new PersistenceService();
        var record = new Record();
        service.Add<Record>(record);
        var context = new TestContext();
        var builder = new DiContainerBuilder();
        builder.Bind<IPersistenceService>().FromInstance(service);
        builder.Bind<Record>().FromPersistenceService();
        builder.Bind<TestContext>().FromInstance(context).DestroyAllEntitiesWhenDispose();
        var container = builder.Build();
        Assert.Same(record, container.Resolve<Record>());

        context.CreateEntity();
        context.CreateEntity();
        Assert.Equal(2, context.count);
        container.Dispose();
        Assert.Equal(0, context.count);
    }

    [Fact]
    public async Task A_visible_added_to_the_loading_service_shows_before_and_hides_after_each_loading()
    {
        var service = new LoadingService();
        var visible = new RecordingVisible();
        service.AddVisibleToBeforeAndAfterLoading(visible);
        var calls = visible.Calls;

        await service.New().Enqueue(() => calls.Add("step")).ShowInstantly().Execute(CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
        await service.New().Enqueue(() => calls.Add("second")).Execute(CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["show now", "step", "hide", "show", "second", "hide"], calls);
    }

    [Fact]
    public void The_engine_generator_repeats_for_a_seed_and_keeps_its_bounds()
    {
        using var scope = ProcessState.Isolate();
        EngineRandom.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => EngineRandomGenerator.Instance.NewInt(-5, 5)).ToArray();
        EngineRandom.InitState(42);
        var again = Enumerable.Range(0, 20).Select(_ => EngineRandomGenerator.Instance.NewInt(-5, 5)).ToArray();
        Assert.Equal(first, again);
        Assert.All(first, n => Assert.InRange(n, -5, 4));
        Assert.Equal(3, EngineRandomGenerator.Instance.NewInt(3, 3));
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(EngineRandomGenerator.Instance.NewFloat(1f, 2f), 1f, 2f);
            Assert.True(float.IsFinite(EngineRandomGenerator.Instance.NewFloat()));
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.1f, 0.1f, 0.028f)]
    public void The_default_curves_run_from_zero_to_one_the_ease_flat_at_its_ends(float time, float linear, float easeInOut)
    {
        Assert.Equal(linear, AnimationCurveExtensions.DefaultLinear.Evaluate(time), 3);
        Assert.Equal(easeInOut, AnimationCurveExtensions.DefaultEaseInOut.Evaluate(time), 2);
        Assert.NotSame(AnimationCurveExtensions.DefaultLinear, AnimationCurveExtensions.DefaultLinear);
    }

    [Fact]
    public void The_three_glow_shaders_share_one_property_id()
    {
        Assert.Equal(Vexmoor.Utils.Shaders.LitGlowConstants.GlowColorId, Vexmoor.Utils.Shaders.UnlitGlowConstants.GlowColorId);
        Assert.Equal(Vexmoor.Utils.Shaders.LitGlowConstants.GlowColorId, Vexmoor.Utils.Shaders.SimpleLitGlowConstants.GlowColorId);
        Assert.Equal(Platform.World.ShaderProperties.PropertyToId("_OverlayColor"), Vexmoor.Utils.Shaders.LitGlowConstants.GlowColorId);
        Assert.NotEqual(Platform.World.ShaderProperties.PropertyToId("_Other"), Vexmoor.Utils.Shaders.LitGlowConstants.GlowColorId);
    }

    private sealed class Record : IPersistenceData
    {
        public Task Load(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task Save(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    private sealed class RecordingVisible : IVisible
    {
        public List<string> Calls { get; } = [];

        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            Calls.Add(visible ? instantly ? "show now" : "show" : "hide");
            return Task.CompletedTask;
        }
    }

    private sealed class TestEntity : Entity;

    private sealed class TestContext() : Context<TestEntity>(1, () => new TestEntity());
}
