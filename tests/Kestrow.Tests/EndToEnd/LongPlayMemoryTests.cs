using Kestrow.Features.MiniGames.GiftBox.Views;
using Kestrow.Tests.Harness;
using Platform.Scene;
using Xunit.Abstractions;

namespace Kestrow.Tests.EndToEnd;

/// <summary>
/// A long play, headless: levels won one after another through the game's completion, every popup answered. Once the
/// pools and the kept car models have what the levels need, more levels leave nothing behind: the scene objects made
/// and not destroyed stay level, the camera keeps one dimming plane, and the heap after a full collection stays within
/// a small bound. The figures per level (and the destroyed objects still referenced) are the benchmark's (bench/).
/// </summary>
public sealed class LongPlayMemoryTests(ITestOutputHelper output)
{
    // Enough for the pools and the kept models of the skins met to fill; the window that follows is what must stay level.
    private const int WarmUp = 170;
    private const int Played = 90;

    [Fact]
    public void Levels_played_after_the_warm_up_leave_the_scene_objects_and_the_heap_level()
    {
        using var game = GameHarness.BootWithout(FeatureSwitches.InterruptingPlay);
        for (var i = 0; i < WarmUp; i++) game.WinCurrentLevel();
        var liveBefore = SceneObject.LiveCount;
        var heapBefore = FullHeap();
        using var census = SceneObjectCensus.Begin();

        for (var i = 0; i < Played; i++) game.WinCurrentLevel();

        var held = census.Take();
        var liveAfter = SceneObject.LiveCount;
        var heapAfter = FullHeap();
        output.WriteLine($"{Played} levels: live {liveBefore} -> {liveAfter}, made and held {held.Alive} ({held.Destroyed} destroyed), heap {heapBefore / 1024} -> {heapAfter / 1024} KB");

        // The objects of the level in play and its popups are made anew or taken from their pools; a few more may fill a pool.
        Assert.True(liveAfter - liveBefore <= Played / 2, $"{liveAfter - liveBefore} more scene objects after {Played} levels");
        var camera = game.Game.camera.Value.SceneObject;
        Assert.True(camera.GetComponentsInChildren<CameraPlaneView>(includeInactive: true).Count <= 1, "the camera keeps one dimming plane");
        // A per-level leak of a few objects with their meshes shows here in a few hundred levels.
        Assert.True(heapAfter - heapBefore <= 4L << 20, $"the heap grew {(heapAfter - heapBefore) / 1024} KB in {Played} levels");
    }

    private static long FullHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
