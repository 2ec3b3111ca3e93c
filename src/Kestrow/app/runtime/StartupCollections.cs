using System.Runtime;
using Platform.Core;

namespace Kestrow.App.Runtime;

/// <summary>
/// Keeps the garbage collector from running while the program starts, until the first frame with the game in has been
/// shown. Start-up allocates about 20 MB on the main thread and the thread pool, most of which stays alive: the
/// collector's budget made three collections of it, of 9–27 ms each, each stopping the main thread before the game was
/// shown. Held off, the same work is one collection in the frame after the first game frame: the game shows that much
/// sooner, and the frames after it come when they came before. Allocating more than <see cref="Budget"/> first ends the
/// hold with a collection, as the collector would have run then anyway. Only the program's own start holds it: tests
/// and tools, which start many apps in one process, never do.
/// </summary>
public static class StartupCollections
{
    /// <summary>What start-up may allocate without a collection: three times what it allocates headless.</summary>
    public const long Budget = 64L * 1024 * 1024;

    /// <summary>The order of the frame hook that ends the hold: first in the frame, after the debug lines' clearing.</summary>
    public const int HookOrder = int.MinValue + 1;

    private static int _ending;

    /// <summary>Whether the collector is held off now.</summary>
    public static bool Holding => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Holds the collector off from now on; it begins with one short collection of the young heap.</summary>
    public static void Begin()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget);
        }
        catch (InvalidOperationException)
        {
            // The collector is held already (a second call): the first hold stands.
        }
        catch (ArgumentOutOfRangeException)
        {
            // The heap's limits leave no room for the budget (a small hard limit): the start runs with collections.
        }
    }

    /// <summary>
    /// Lets the collector run again at the start of the frame after the first one that showed the game (the frame that
    /// switched it in and set <c>isGameReady</c> is followed by the first game frame), so the collection the hold put
    /// off does not delay what the player sees first. Does nothing while the collector is not held.
    /// </summary>
    public static void EndOnceTheGameIsShown(GameHost host, AppContext app)
    {
        if (!Holding || Interlocked.Exchange(ref _ending, 1) == 1) return;
        var shown = 0;
        IDisposable? hook = null;
        hook = host.Hooks.Register(FrameStage.EarlyUpdate, HookOrder, "Collections after start-up", _ =>
        {
            if (!app.isGameReady || ++shown < 2) return;
            hook!.Dispose();
            // The collection the hold put off, now: start-up's young heap is three budgets large and mostly alive, and
            // left to itself the collector would copy it in whatever frame next runs out of budget, in the middle of play.
            if (End()) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        });
    }

    /// <summary>Lets the collector run again; false when it was not held (never, or the budget ran out).</summary>
    public static bool End()
    {
        if (!Holding) return false;
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            // The budget ran out between the check and the call: the collection that ended the hold has run.
            return false;
        }
    }
}
