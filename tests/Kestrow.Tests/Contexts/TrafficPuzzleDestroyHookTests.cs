/*
 * Checks OnBeforeDestroyEntity through IViewEntity, so the same test bodies run on board and meta
 * entities. The context name from the test data goes to Create, which picks the context; the
 * entity then goes through Entity.Destroy or the DestroyImmediate helper. Handlers record what
 * they were passed, and the tests compare that record after the entity is gone.
 */
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.Contexts;

/// <summary>
/// The destroy hooks of the two traffic-puzzle contexts: a view's handler runs exactly once per destruction,
/// told whether the entity went at once, and never again for the recycled entity object.
/// </summary>
public class TrafficPuzzleDestroyHookTests
{
    /// <summary>
    /// Crosses both contexts with both ways of destroying, which gives four runs.
    /// </summary>
    public static TheoryData<string, bool> Destructions => new()
    {
        { "TrafficPuzzle", false },
        { "TrafficPuzzle", true },
        { "TrafficPuzzleMeta", false },
        { "TrafficPuzzleMeta", true },
    };

    [Theory]
    [MemberData(nameof(Destructions))]
    public void Handler_runs_once_with_immediate_only_through_DestroyImmediate(string context, bool immediately)
    {
        var contexts = new global::Kestrow.Contexts();
        var entity = Create(contexts, context);
        // The component's value may be null here, because the handler asks only whether the
        // component is present.
        entity.AddTrafficPuzzleView(null!);
        var calls = new List<(bool Immediate, bool HadView)>();
        // The entity is read during the call, so HadView is true only if the handler runs before
        // the components are removed.
        entity.OnBeforeDestroyEntity += immediate => calls.Add((immediate, entity.hasTrafficPuzzleView));

        if (immediately)
            DestroyImmediate(entity);
        else
            ((Entity)entity).Destroy();

        // A plain destroy tells the handler while the entity still holds its components.
        Assert.Equal(new[] { (immediately, true) }, calls);
    }

    [Theory]
    [InlineData("TrafficPuzzle")]
    [InlineData("TrafficPuzzleMeta")]
    public void Recycled_entity_starts_without_the_previous_handlers(string context)
    {
        var contexts = new global::Kestrow.Contexts();
        var first = Create(contexts, context);
        var calls = 0;
        first.OnBeforeDestroyEntity += _ => calls++;
        ((Entity)first).Destroy();

        var second = Create(contexts, context);
        ((Entity)second).Destroy();

        // This shows that the context reused the object; without it, a count of 1 would say
        // nothing about recycling.
        Assert.Same(first, second);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Destroy_without_handlers_is_a_plain_destroy()
    {
        var contexts = new global::Kestrow.Contexts();
        var entity = contexts.trafficPuzzle.CreateEntity();

        entity.DestroyImmediate();

        Assert.False(entity.isEnabled);
        Assert.Empty(contexts.trafficPuzzle.GetEntities());
    }

    private static IViewEntity Create(global::Kestrow.Contexts contexts, string context) => context == "TrafficPuzzle"
        ? contexts.trafficPuzzle.CreateEntity()
        : contexts.trafficPuzzleMeta.CreateEntity();

    /// <summary>
    /// The call is made on the concrete class. Anything that is not a board entity is cast to the
    /// meta class, so another implementation would throw an InvalidCastException.
    /// </summary>
    private static void DestroyImmediate(IViewEntity entity)
    {
        if (entity is TrafficPuzzleEntity board)
            board.DestroyImmediate();
        else
            ((TrafficPuzzleMetaEntity)entity).DestroyImmediate();
    }
}
