using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Ecs;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.TestSupport;
using Platform.Scene;
using Xunit.Abstractions;

namespace Kestrow.Tests.EndToEnd;

/// <summary>
/// A long play, headless: levels won one after another through the game's completion, every popup answered (the boss
/// and rescue offers with their booster cards among them, the granny levels and their power-up button, the gift box
/// under the camera). Once the pools and the kept car models have what the levels need, more levels leave nothing
/// behind: the destroyed scene objects still referenced stay few and do not grow, the scene objects made and not
/// destroyed and the heap after a full collection grow by no more than a small slope a level, and the camera keeps one
/// dimming plane; no entity made meanwhile is left empty. The figures per level are the benchmark's (bench/). The heap is the whole process's: the test runs
/// alone, where the objects of the tests beside it do not count.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class LongPlayMemoryTests(ITestOutputHelper output)
{
    // Enough for the pools and the models of the skin in use to fill (the selected skin changes a little before level
    // 300, and the new skin's models are built as its cars first show); the window that follows is what must stay level.
    private const int WarmUp = 300;
    private const int Played = 160;
    private const int Every = 40;

    [Fact]
    public void Levels_played_after_the_warm_up_leave_the_scene_objects_and_the_heap_level()
    {
        using var game = GameHarness.BootWithout(FeatureSwitches.InterruptingPlay);
        for (var i = 0; i < WarmUp; i++) game.WinCurrentLevel();
        var entitiesBefore = game.Game.GetEntities().Select(e => e.creationIndex).ToHashSet();
        using var census = SceneObjectCensus.Begin();
        var samples = new List<(int Level, double Live, double HeapKb)>();
        var mostDestroyed = 0;
        for (var played = 0; ; played++)
        {
            if (played % Every == 0)
            {
                var held = census.Take();
                var heap = FullHeap() / 1024.0;
                samples.Add((played, SceneObject.LiveCount, heap));
                mostDestroyed = Math.Max(mostDestroyed, held.Destroyed);
                output.WriteLine($"level {WarmUp + played}: live {SceneObject.LiveCount}, made and held {held.Alive} ({held.Destroyed} destroyed), heap {heap:0} KB");
            }
            if (played == Played) break;
            game.WinCurrentLevel();
        }

        // A view, card or part kept by a listener list, a retained entity or a buffer after its level piles up here: a
        // booster card's listener entity never released held about three destroyed objects a level.
        Assert.True(mostDestroyed <= 20, $"{mostDestroyed} destroyed scene objects still referenced");
        var liveSlope = LevelSlope.Of(samples, s => s.Level, s => s.Live);
        var heapSlope = LevelSlope.Of(samples, s => s.Level, s => s.HeapKb);
        output.WriteLine($"slope a level: live {liveSlope:0.000}, heap {heapSlope:0.000} KB");
        // What may still fill is the lot's parked wall pieces of a cell and a kind first met, a few in a hundred levels.
        // Three models kept by each car view, one per footprint, rose by over a scene object a level here, and damage
        // smoke built for every pooled car view that ever met a damagable car by a third of one.
        Assert.True(liveSlope <= 0.1, $"{liveSlope:0.000} more scene objects a level");
        Assert.True(heapSlope <= 4, $"the heap grew {heapSlope:0.000} KB a level");
        // A signal's entity whose one component went at the end of its frame stays behind with nothing but its tag
        // (a time trial's end left one for each trial).
        var emptied = game.Game.GetEntities().Where(e => !entitiesBefore.Contains(e.creationIndex) && e.GetComponents().All(c => c is GameTagComponent)).ToList();
        Assert.True(emptied.Count == 0, $"{emptied.Count} entities left with nothing but their tag");
        // A car view keeps the model it shows and leaves the others free for the next view of their template: three kept
        // by each view, one per footprint, filled towards three models a view.
        var carViews = new List<SceneObject>();
        foreach (var scene in game.Host.Scenes.LiveScenes) carViews.AddRange(scene.RootObjects.Where(root => root.GetComponent<CarView>() is not null));
        var carModels = carViews.Sum(root => root.GetComponentsInChildren<CarModelVisual>(includeInactive: true).Count);
        output.WriteLine($"{carViews.Count} car views hold {carModels} car models");
        Assert.True(carModels <= 2 * carViews.Count, $"{carViews.Count} car views hold {carModels} car models");
        var camera = game.Game.camera.Value.SceneObject;
        Assert.True(camera.GetComponentsInChildren<CameraPlaneView>(includeInactive: true).Count <= 1, "the camera keeps one dimming plane");
    }

    /// <summary>The heap after a full collection, the analytics records kept in memory forgotten (a bounded log that would fill for thousands of levels).</summary>
    private static long FullHeap()
    {
        AnalyticsLog.Shared.ClearMemory();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
