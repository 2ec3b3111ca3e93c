using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Platform.Mathematics;
using Platform.UI;

namespace Kestrow.Tests.Levels;

/// <summary>
/// Steady frames run without allocating on the main thread: a level in play that nobody touches (over 50 s of frames
/// the play time is replaced and saved every second and the countdowns tick), the main menu left open, and the frames
/// of a car driving out of the lot once the pools hold what a drive-out shows (and that lay no whole UI out).
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void Idle_frames_of_the_first_level_allocate_next_to_nothing()
    {
        using var game = GameHarness.Boot();
        // The level's start settles, and a first round of every second's work has run.
        game.RunFrames(300);

        // Each per-second countdown text written every second made about 90 B a second (4.7 KB here); the play time's
        // replacement and write every second made 48 B each while its store adapters were made anew; it makes nothing now.
        // The game's clock is the wall clock here: the same frames with the clock a second a frame on make 80 B. Under a
        // load of 160 a full run once saw 352 B; the 3-8 KB single frames of earlier runs were no allocation at all
        // (see EmptyAllocationContext). A failure names the frames that allocated.
        AssertIdle(game, 512);
    }

    [Fact]
    public void Idle_frames_of_the_main_menu_allocate_next_to_nothing()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(10);
        game.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(300);

        // The menu's buttons made a closure and a query over the daily rewards in every frame (about 1 MB here), and the
        // promoted games' tile a tween for each entry it showed; the play time's replacement every second makes nothing.
        AssertIdle(game, 512);
    }

    [Fact]
    public void A_car_driving_out_of_the_first_level_allocates_little_once_the_pools_are_filled()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(120);
        var level = LevelService.CurrentLevel;
        // The first drive-out fills the pools (the coin left on the road, the sounds), as the first car of a session does.
        DriveOut(game, level);

        var (frames, bytes, wholeLayouts) = DriveOut(game, level);
        // The coin left on the road was built anew for each car (about 3 KB of a 60-frame drive-out) and every sequence
        // sorted its steps through a query as it began: 167 B a frame; each transform tween made a closure and two
        // delegates (94 B a frame); the coin's collection and the exit barrier's swing made their tweens anew (54 B a
        // frame), and each sound a predicate; the view pool's lookup a closure. The listener lists of the coin's new entity and
        // the car's emoji tween were what was left (10 B a frame); the emoji and the engine sound's fades now come from
        // the tween pool, and a drive-out makes nothing. The bound lets through what tests running alongside may make a
        // frame cost (the shared stores' adapters made again, 48 B).
        Assert.True(frames > 20, $"the car drove for {frames} frames only");
        Assert.True(bytes <= 96, $"{bytes} B in {frames} frames");
        // Only rectangles move and groups fade while a car drives: no frame lays the whole UI out.
        Assert.Equal(0, wholeLayouts);
    }

    [Fact]
    public void A_car_leaving_by_the_UFO_allocates_little_to_the_effect_s_end_once_the_pools_are_filled()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(120);
        game.Game.GetEntityWithSkinId(ExitSkins.Ufo)!.isSkinUnlocked = true;
        SkinService.SelectSkin(game.Game, ExitSkins.Type, ExitSkins.Ufo, SkinService.Manual);
        var level = LevelService.CurrentLevel;
        // Two drive-outs fill the pools and run the effect's code to its optimised form.
        DriveOut(game, level, UfoFrames);
        DriveOut(game, level, UfoFrames);

        var (frames, bytes, _) = DriveOut(game, level, UfoFrames);
        // The saucer and its 40 pieces were made anew for each car (about 35 KB), their tweens and callbacks too.
        // The engine sound's fade-out made its tween and callbacks (440 B); left: the haptic pulse's trace line (560 B)
        // and the car's completion (816 B in all).
        Assert.True(bytes <= 1024, $"the drive-out and its effect allocated {bytes} B in {frames} frames");
    }

    /// <summary>The frames the UFO takes once the car is out: it comes down, beams, waits and flies off in four seconds.</summary>
    private const int UfoFrames = 5 * 60;

    [Fact]
    public void The_frame_after_a_level_start_allocates_little()
    {
        using var game = GameHarness.Boot();
        var after = StartFrames(game).Select(s => s.After).ToList();

        // The user-data systems wrote back what the start had not changed: the Christmas tasks' JSON, the quest
        // tracks' keys made anew for each write, the play record read and written again (2.7 KB on the largest level),
        // and then the play record's JSON and the keys under the game's name made for each write (432 B). The frame
        // now makes nothing; in a full run, tests running alongside hand the shared persisted values stores of their own,
        // whose adapters are then made again (48 B), which the bound lets through.
        Assert.True(after[^1] <= 96, $"the frame after each start allocated {string.Join(", ", after)} B");
    }

    [Fact]
    public void A_level_start_s_frame_allocates_little_once_the_pools_are_filled()
    {
        using var game = GameHarness.Boot();
        var starts = StartFrames(game).Select(s => s.Start).ToList();

        // The views' pool lookups, health bars, fades, badges and queries made 21 KB on the largest level's start; 11.6 KB
        // here and 10.2 KB there are left (the level's copy, the start's analytics event, the play record read back).
        Assert.True(starts[^1] <= 16 * 1024, $"the start frames allocated {string.Join(", ", starts)} B");
    }

    [Fact]
    public void A_car_bumping_in_place_allocates_little_once_the_pools_are_filled()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(120);
        // The twentieth level: cars that block each other.
        LevelService.StartLevel(19);
        game.RunFrames(120);
        var (carId, direction) = FirstBumpInPlace(game);
        var taps = new List<long>();
        // A bump in place changes nothing on the grid, so each swipe does the same: the first ones fill the pools.
        for (var tap = 0; tap < 4; tap++) taps.Add(Swipe(game, carId, direction));

        // The car's shake, the struck car's rock, the driver's wave and the emoji made their sequences, punches and
        // callbacks anew (6.4 KB a bump here); 1.4 KB is left: the haptic pulse's trace line (560 B) and the grid's swipe
        // systems.
        Assert.True(taps[^1] <= 2048, $"the bumps allocated {string.Join(", ", taps)} B");
    }

    /// <summary>
    /// Starts the current level again four times (the first starts fill the pools and the kept keys, as a session's
    /// first levels do); the bytes of each start's frame and of the frame after it.
    /// </summary>
    private static List<(long Start, long After)> StartFrames(GameHarness game)
    {
        game.RunFrames(120);
        var level = LevelService.CurrentLevel;
        var frames = new List<(long, long)>();
        for (var start = 0; start < 4; start++)
        {
            LevelService.StartLevel(level);
            EmptyAllocationContext();
            var startFrame = FrameBytes(game);
            EmptyAllocationContext();
            frames.Add((startFrame, FrameBytes(game)));
            game.RunFrames(60);
        }
        return frames;
    }

    /// <summary>The first car and way (in id order) whose swipe bumps what stands at once in front of it.</summary>
    private static (int CarId, Vector2Int Direction) FirstBumpInPlace(GameHarness game)
    {
        foreach (var carId in game.Game.currentLevelData.Value.CarIds.Order())
        {
            var car = game.Game.GetEntityWithCarId(carId)!;
            foreach (var direction in (Vector2Int[])[Vector2Int.up, Vector2Int.down, Vector2Int.left, Vector2Int.right])
            {
                var axis = Math.Abs(direction.x) < Math.Abs(direction.y) ? 1 : 0;
                if (axis == car.orientation.Value && car.allowedTravel.TravelToward(car.orientation.Value, direction).Distance == 0) return (carId, direction);
            }
        }
        throw new InvalidOperationException("No car of the level stands against another.");
    }

    /// <summary>Swipes the car and runs the 90 frames its reactions take; the bytes they allocated.</summary>
    private static long Swipe(GameHarness game, int carId, Vector2Int direction)
    {
        game.Game.CreateEntity().AddSwipeInput(carId, direction);
        EmptyAllocationContext();
        var bytes = 0L;
        for (var frame = 0; frame < 90; frame++) bytes += FrameBytes(game);
        return bytes;
    }

    /// <summary>Runs 3,000 idle frames and checks their bytes against <paramref name="bound"/>, naming each frame that allocated if they exceed it.</summary>
    private static void AssertIdle(GameHarness game, long bound)
    {
        var total = 0L;
        var frames = new List<string>();
        EmptyAllocationContext();
        for (var frame = 0; frame < 3000; frame++)
        {
            var bytes = FrameBytes(game);
            if (bytes == 0) continue;
            total += bytes;
            frames.Add($"{frame}:{bytes}");
            // The note above opened the context again.
            EmptyAllocationContext();
        }
        Assert.True(total <= bound, $"3,000 idle frames allocated {total} B (frame:bytes {string.Join(" ", frames)})");
    }

    /// <summary>
    /// Runs one frame and returns the bytes it allocated on this thread; after a frame that allocated, the thread's
    /// allocation context is emptied again (<see cref="EmptyAllocationContext"/>). It allocates nothing itself, so a
    /// loop of it keeps the context empty through the frames that allocate nothing.
    /// </summary>
    private static long FrameBytes(GameHarness game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(1);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes != 0) EmptyAllocationContext();
        return bytes;
    }

    /// <summary>
    /// Hands the unused rest of this thread's allocation context (the block of up to 8 KB its next objects go into)
    /// back to the runtime, so that what this thread allocates next is counted exactly. While the context holds such a
    /// rest, a background collection (started by any thread, as the parallel tests' garbage makes them) that stops
    /// this thread charges the whole rest to <see cref="GC.GetAllocatedBytesForCurrentThread"/>: under load one idle
    /// frame in a few full runs "allocated" 3-8 KB that way, in whichever system ran as the collection stopped it; a
    /// loop that allocates nothing shows the same jump, and never once its context is empty. A blocking collection
    /// of the youngest generation empties the context and counts what the thread did allocate to the byte.
    /// </summary>
    private static void EmptyAllocationContext() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);

    /// <summary>
    /// Swipes the first car that leaves the lot and runs until it is gone (its coin pops up on the way), then starts
    /// <paramref name="level"/> afresh; the frames of the drive-out and what they allocated (the swipe's and the new
    /// start's frames not counted), and how many of them laid the whole UI out.
    /// </summary>
    private static (int Frames, long Bytes, int WholeLayouts) DriveOut(GameHarness game, int level, int framesAfter = 0)
    {
        Vector2Int[] directions = [Vector2Int.up, Vector2Int.down, Vector2Int.left, Vector2Int.right];
        foreach (var carId in game.Game.currentLevelData.Value.CarIds.Order())
        {
            foreach (var direction in directions)
            {
                game.Game.CreateEntity().AddSwipeInput(carId, direction);
                game.RunFrames(2);
                if (game.Game.GetEntityWithCarId(carId) is { hasDrivePath: true } car)
                {
                    var frames = 0;
                    var layout = UiModule.For(game.Host);
                    var before = layout.Runs.Whole;
                    var bytes = 0L;
                    EmptyAllocationContext();
                    while (car is { isEnabled: true, isCarComplete: false } && frames < 600)
                    {
                        bytes += FrameBytes(game);
                        frames++;
                    }
                    for (var after = 0; after < framesAfter; after++) bytes += FrameBytes(game);
                    frames += framesAfter;
                    var wholeLayouts = layout.Runs.Whole - before;
                    LevelService.StartLevel(level);
                    game.RunFrames(120);
                    return (frames, bytes, wholeLayouts);
                }
                LevelService.StartLevel(level);
                game.RunFrames(120);
            }
        }
        throw new InvalidOperationException("No car of the level can drive out at the start.");
    }
}
