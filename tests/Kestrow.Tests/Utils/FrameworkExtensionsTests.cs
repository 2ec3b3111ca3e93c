/*
 * Checks helper extensions around the entity framework and the container: entity and component
 * queries, a feature linked to a running system list, and random adapters. Recorder notes the
 * calls it receives, and LinkedFeature wraps it so that the container can bind it by type. Each
 * test creates its own contexts or container, and the seeded RandomService makes the draws
 * repeatable.
 */
using Kestrow.App.Randomness;
using Feature = Varnix.Feature;
using IComponent = Varnix.IComponent;
using IExecuteSystem = Varnix.IExecuteSystem;
using IInitializeSystem = Varnix.IInitializeSystem;
using ITearDownSystem = Varnix.ITearDownSystem;
using Systems = Varnix.Systems;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Ostrane;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Tests.Utils;

public class FrameworkExtensionsTests
{
    [Fact]
    public async Task Context_queries_answer_without_errors_and_the_destroyed_wait_ends_when_none_is_left()
    {
        var contexts = new global::Kestrow.Contexts();
        var matcher = (Varnix.IMatcher<GameEntity>)GameMatcher.AllOf(GameMatcher.Destroyed);
        var first = contexts.game.CreateEntity();
        first.isDestroyed = true;
        Assert.True(contexts.game.TryGetSingleEntity(matcher, out var single));
        Assert.Same(first, single);
        // With two matches there is no single entity, so the query answers false and null and does
        // not throw.
        contexts.game.CreateEntity().isDestroyed = true;
        Assert.False(contexts.game.TryGetSingleEntity(matcher, out var none));
        Assert.Null(none);

        // Begins while two entities still match, so it cannot be complete yet. The time limit
        // below turns a wait that never ends into a failure.
        var wait = contexts.game.AwaitUntilAllEntitiesAreDestroyed(CancellationToken.None);
        Assert.False(wait.IsCompleted);
        foreach (var entity in contexts.game.GetEntities(matcher)) entity.Destroy();
        await wait.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(contexts.app.TryGetSessionLenght(out var length));
        Assert.Equal(TimeSpan.Zero, length);
        Assert.Equal("only", new[] { "only" }.TakeRandom(new RandomService(3)));
    }

    private sealed class Recorder(List<string> calls) : IInitializeSystem, IExecuteSystem, ITearDownSystem
    {
        public void Initialize() => calls.Add("initialize");
        public void Execute() => calls.Add("execute");
        public void TearDown() => calls.Add("tear down");
    }

    private sealed class LinkedFeature : Feature
    {
        public LinkedFeature(List<string> calls) => Add(new Recorder(calls));
    }

    [Fact]
    public void A_linked_feature_initialises_and_runs_once_at_build_and_is_torn_down_before_it_leaves_the_list()
    {
        var calls = new List<string>();
        var root = new Feature();
        var builder = new DiContainerBuilder();
        builder.Bind<Systems>().FromInstance(root);
        builder.Bind<LinkedFeature>().FromInstance(new LinkedFeature(calls)).LinkFeatureToSystems();
        var container = builder.Build();
        // Building the container is enough to initialise the linked feature and run it once,
        // without a call on root.
        Assert.Equal(["initialize", "execute"], calls);
        root.Execute();
        // One more call, not two, shows that the feature sits in root just once.
        Assert.Equal(3, calls.Count);

        container.Dispose();
        Assert.Equal("tear down", calls[^1]);
        root.Execute();
        // The tear down was the fourth call. Running root again adds none, so the feature has left
        // the list.
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_component_is_found_by_an_interface_in_index_order_and_the_random_adapter_asks_for_its_service_at_each_draw()
    {
        var contexts = new global::Kestrow.Contexts();
        var entity = contexts.game.CreateEntity();
        entity.AddStartFlyingParticles(default, default, 3);
        entity.isDestroyed = true;
        Assert.True(entity.TryGetComponent<GameEntity, IComponent>(out var component));
        // Both components implement the interface, and the one with the lower index must win.
        // Math.Min keeps the check valid whichever of them comes first.
        Assert.Same(entity.GetComponent(Math.Min(GameComponentsLookup.Destroyed, GameComponentsLookup.StartFlyingParticles)), component);
        Assert.False(entity.TryGetComponent<GameEntity, IDisposable>(out var none));
        Assert.Null(none);

        var service = new RandomService(1);
        var generator = new OstraneRandomServiceRandomGenerator(() => service);
        Assert.Equal(new RandomService(1).Int(), generator.NewInt());
        // The lambda captures the variable, so the generator sees the new service. Had it kept the
        // first one, it would return the second draw of seed 1.
        service = new RandomService(2);
        Assert.Equal(new RandomService(2).Int(), generator.NewInt());
        Assert.InRange(generator.NewFloat(), 0f, 0.9999999f);
    }
}
