/*
 * Exercises the static shared root through PrepareSharedInstance and the getter and setter of
 * sharedInstance. That state outlives a single test, so the constructor clears it once the field
 * initializer has isolated the world, and Dispose clears it again before releasing the world.
 */
using Kestrow.Tests.Harness;
namespace Kestrow.Tests.Contexts;

/// <summary>The shared root built ahead on the thread pool is the one its first use gets, complete; setting the root drops it.</summary>
public sealed class SharedRootPreparationTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    public SharedRootPreparationTests() => global::Kestrow.Contexts.sharedInstance = null!;

    public void Dispose()
    {
        global::Kestrow.Contexts.sharedInstance = null!;
        _world.Dispose();
    }

    [Fact]
    public void A_prepared_root_is_what_first_use_returns_with_its_indices_built()
    {
        global::Kestrow.Contexts.PrepareSharedInstance();
        // A repeated call must not lead to a second root: both reads of sharedInstance below have
        // to give the same object.
        global::Kestrow.Contexts.PrepareSharedInstance();

        var root = global::Kestrow.Contexts.sharedInstance;
        var car = root.game.CreateEntity();
        car.AddCarId(7);

        Assert.Same(root, global::Kestrow.Contexts.sharedInstance);
        // Finding the car by id 7 needs the index to be in place on the root already.
        Assert.Same(car, root.game.GetEntityWithCarId(7));
        Assert.Equal(10, root.allContexts.Length);
    }

    [Fact]
    public void Setting_the_root_drops_a_prepared_one_and_an_existing_root_is_kept()
    {
        global::Kestrow.Contexts.PrepareSharedInstance();
        var mine = new global::Kestrow.Contexts();
        global::Kestrow.Contexts.sharedInstance = mine;
        global::Kestrow.Contexts.PrepareSharedInstance();

        Assert.Same(mine, global::Kestrow.Contexts.sharedInstance);

        global::Kestrow.Contexts.PrepareSharedInstance();
        global::Kestrow.Contexts.sharedInstance = null!;

        // After the null assignment this read has to supply another root, which the next read then
        // keeps.
        var fresh = global::Kestrow.Contexts.sharedInstance;
        Assert.NotSame(mine, fresh);
        Assert.Same(fresh, global::Kestrow.Contexts.sharedInstance);
    }
}
