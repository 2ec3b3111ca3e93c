/*
 * Photographs the garage meter in a real window at a portrait and a landscape size: at rest, with
 * charge flying in, and with a yielded booster flying to the next-car slot. The test calls the
 * meter's handlers itself instead of playing matches, so it can choose the moment of each picture.
 * Every flight must have ended, shown by HoldsPlacement turning false, before the next one starts.
 */
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The garage meter in the window on an open garage: with charge particles flying in from the board and with a
/// yielded booster's icon flying to the next-car slot, the composed screen reads cleanly. Set KESTROW_TEST_SHOTS to
/// keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public sealed class TrafficPuzzleGarageWindowTests
{
    /// <summary>
    /// Each size is a separate run with its own display, game and temporary folder.
    /// </summary>
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void The_garage_meter_s_flights_show_over_the_board(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-garage-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            var service = TrafficPuzzleGameService.Instance!;
            // A level with the garage open and no tutorial step.
            var config = TrafficPuzzleBoard.Config;
            // Starts at the higher of the two unlock levels and takes the first level without
            // tutorial steps. With unlocks at 5 and 8 the search begins at 8; if every candidate
            // had a tutorial, First would throw.
            var level = Enumerable.Range(Math.Max(config.GarageUnlockLevel, config.BoosterUiUnlockLevel), config.Levels.Length)
                .First(l => config.TutorialLevels.All(t => t.Level != l));
            contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
            var meta = contexts.trafficPuzzleMeta;
            // The absence of a tutorial step is awaited as well, since its hints would cover the
            // pictures.
            game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && !meta.hasTrafficPuzzleTutorialStep, 600, "the board built");
            game.RunFrames(60);
            var meter = TrafficPuzzleHud.Find()!.Garage!;
            var garage = meta.trafficPuzzleGarageEntity!;
            Assert.False(garage.isTrafficPuzzleLocked);
            Check(game, folder, $"traffic-garage-open-{width}x{height}");

            var bounds = meta.trafficPuzzleLevelBounds.Value;
            // Stand on the diagonal from the bounds' lower corner, one charge each in three
            // colours. ToArray matters: Select is lazy, and without it the entities would only be
            // created by the loop that destroys them, after the meter was called.
            var sources = new[] { CarType.Red, CarType.Blue, CarType.Yellow }.Select((type, i) =>
            {
                var source = contexts.trafficPuzzle.CreateEntity();
                source.AddTrafficPuzzleGarageChargeSource(1, new Vector2Int(bounds.x + i, bounds.y + i), type);
                return source;
            }).ToArray();
            // The total of 3 matches the three sources of 1. The sources are destroyed before a
            // frame runs, so whatever the meter needs from them it has to read during this call.
            meter.OnTrafficPuzzleGarageCharge(garage, 3);
            foreach (var source in sources) source.Destroy();
            // Twelve frames put the particles in mid-flight; the picture after a longer wait might
            // show only the finished state.
            game.RunFrames(12);
            Check(game, folder, $"traffic-garage-charge-{width}x{height}");
            game.RunUntil(() => !meter.HoldsPlacement, 120, "the charge landed");

            // Called directly, so the yield is shown without the garage having been filled by
            // play.
            meter.OnTrafficPuzzleGarageChargeComplete(garage, BoosterType.Rocket);
            game.RunFrames(12);
            Check(game, folder, $"traffic-garage-yield-{width}x{height}");
            game.RunUntil(() => !meter.HoldsPlacement, 120, "the booster landed");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Check(GameHarness game, DirectoryInfo folder, string name) => TrafficPuzzleTutorialWindowTests.Check(game, folder, name);
}
