/*
 * Supplies a small entity world for benchmarks: four component types, a factory for contexts
 * holding them, and extension methods that write them on entities. The constants in Bench tie it
 * together, since the context's name and type tables, the matchers and the accessors all address a
 * component by the same index. Entities passed to the accessors must therefore come from a context
 * with at least four slots.
 */
using Varnix;

namespace Kestrow.Bench.VarnixBenchmarks;

public sealed class BenchEntity : Entity
{
}

public sealed class PositionComponent : IComponent
{
    public int x;
    public int y;
}

public sealed class VelocityComponent : IComponent
{
    public int dx;
    public int dy;
}

public sealed class HealthComponent : IComponent
{
    public int value;
}

public sealed class MarkedComponent : IComponent
{
}

/// <summary>A context built the way the generated ones are, with accessors written as they generate them.</summary>
public static class Bench
{
    /// <summary>
    /// Each index is also the component's place in Names and Types, so the three must change
    /// together.
    /// </summary>
    public const int Position = 0;
    public const int Velocity = 1;
    public const int Health = 2;
    public const int Marked = 3;

    private static readonly string[] Names = { "Position", "Velocity", "Health", "Marked" };
    private static readonly Type[] Types =
        { typeof(PositionComponent), typeof(VelocityComponent), typeof(HealthComponent), typeof(MarkedComponent) };
    /// <summary>
    /// Marked has no fields, so one instance can stand for it on many entities.
    /// </summary>
    private static readonly MarkedComponent SharedMarked = new();

    public static Context<BenchEntity> CreateContext() => CreateContext(Names.Length);

    /// <summary>A context of <paramref name="slots"/> component indices, the first four of them used; the Game context has 721.</summary>
    public static Context<BenchEntity> CreateContext(int slots) => CreateContext(slots, e => new SafeAERC(e));

    /// <summary>The same with another owner counter, to measure what the safe one costs.</summary>
    public static Context<BenchEntity> CreateContext(int slots, Func<Entity, IAERC> aercFactory)
    {
        var names = new string[slots];
        var types = new Type[slots];
        // Pads the tables to the requested size: with 6 slots, indices 4 and 5 are named Unused4
        // and Unused5 and typed as MarkedComponent.
        for (var i = 0; i < slots; i++)
        {
            names[i] = i < Names.Length ? Names[i] : "Unused" + i;
            types[i] = i < Types.Length ? Types[i] : typeof(MarkedComponent);
        }
        return new Context<BenchEntity>(slots, 0, new ContextInfo("Bench", names, types), aercFactory,
            () => new BenchEntity());
    }

    public static IMatcher<BenchEntity> Matcher(int index)
    {
        // Names has four entries, so it covers indices 0 to 3 only, however many slots the context
        // has.
        var matcher = Matcher<BenchEntity>.AllOf(index);
        ((Matcher<BenchEntity>)matcher).componentNames = Names;
        return matcher;
    }

    public static void ReplacePosition(this BenchEntity entity, int x, int y)
    {
        // The fields are filled before the component is handed over, so code run by the
        // replacement reads the new coordinates.
        var component = entity.CreateComponent<PositionComponent>(Position);
        component.x = x;
        component.y = y;
        entity.ReplaceComponent(Position, component);
    }

    public static void AddVelocity(this BenchEntity entity, int dx, int dy)
    {
        var component = entity.CreateComponent<VelocityComponent>(Velocity);
        component.dx = dx;
        component.dy = dy;
        entity.AddComponent(Velocity, component);
    }

    public static void AddHealth(this BenchEntity entity, int value)
    {
        var component = entity.CreateComponent<HealthComponent>(Health);
        component.value = value;
        entity.AddComponent(Health, component);
    }

    public static void SetMarked(this BenchEntity entity, bool value)
    {
        // Setting the current state again does nothing, so a flag is neither added twice nor
        // removed when absent.
        if (value == entity.HasComponent(Marked))
        {
            return;
        }
        if (value)
        {
            // Prefers an instance from the entity's pool and falls back on the shared one when the
            // pool is empty.
            var pool = entity.GetComponentPool(Marked);
            entity.AddComponent(Marked, pool.Count > 0 ? pool.Pop() : SharedMarked);
        }
        else
        {
            entity.RemoveComponent(Marked);
        }
    }
}
