using Kestrow.Features.Daily.Quests;
using Kestrow.Tests.Harness;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The cars' effects in the window: a placed car lands in dust and its match bursts, then a police car, a disco
/// truck and a rainbow van each run their booster; mid-animation frames show particles, and once the board rests
/// every effect is back in its pool. Set KESTROW_TEST_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "3")]
public class TrafficPuzzleEffectWindowTests
{
    /// <summary>A later mode level (zero-based), past the tutorials and with the booster bar, that has no tutorial steps of its own.</summary>
    private const int Level = 6;

    [WindowFact]
    public void Placements_matches_and_boosters_show_their_particles_and_hand_every_effect_back()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-puzzle-effects-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var harness = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 7, DataDirectory = Path.Combine(folder.FullName, "data"), InWindow = true, ScreenWidth = 540, ScreenHeight = 960,
                Preferences = SeenReminders(),
            });
            var (app, host, backend) = (harness.App, harness.Host, harness.PlatformBackend);
            var contexts = app.Contexts;
            for (var i = 0; i < 1500 && !(contexts.app.isGameReady && contexts.game.hasCurrentLevel); i++) host.RunFrame();
            contexts.game.isTutorialComplete = true;
            contexts.game.ReplaceCompletedLevels(5);
            // A later mode level, past the tutorials, with several colours on the board.
            Assert.DoesNotContain(TrafficPuzzleBoard.Config.TutorialLevels, t => t.Level == Level);
            contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(Level);
            host.RunFrames(30);
            var service = TrafficPuzzleGameService.Instance!;
            var root = (Transform?)null;

            var shown = 0;
            foreach (var (type, name) in new[] { ((CarType?)null, "match"), (CarType.PoliceCar, "police"), (CarType.DiscoTruck, "disco"), (CarType.RainbowVan, "rainbow") })
            {
                // Each round on a fresh board of the same level: a booster may win it, and its popup opens a little later.
                host.RunFrames(150);
                foreach (var popup in contexts.game.GetGroup(GameMatcher.View).GetEntities().Where(e => e.view.Value is TrafficPuzzleLevelCompletePopup)) popup.isDestroyed = true;
                contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(Level);
                Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
                host.RunFrames(30);
                Assert.True(service.IsRunning);
                root = service.BoardRoot!;
                WaitForRest(host, contexts);
                if (type is { } booster) contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleNextCarType(booster);
                host.RunFrame();
                var spawn = FreeSpawn(contexts);
                Assert.True(TileView.TryPlace(contexts, spawn), $"no car placed for the {name} shots");
                var most = 0;
                for (var frame = 1; frame <= 90; frame++)
                {
                    host.RunFrame();
                    most = Math.Max(most, Particles(root).Sum(p => p.Alive));
                    if (Keeping && frame % 8 == 0) Keep(PngImage.Shoot(backend, folder, $"{name}-{frame:00}.png"), folder, $"{name}-{frame:00}.png");
                }
                Assert.True(most > 0, $"the {name} showed no particles");
                shown++;
            }
            Assert.Equal(4, shown);

            // Once everything has played out, no effect is left showing: each went back to its pool.
            host.RunFrames(240);
            Assert.DoesNotContain(root!.SceneObject.GetComponentsInChildren<BoardEffectView>(includeInactive: false), e => e.SceneObject.ActiveInHierarchy);
            host.Shutdown();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A player who has seen the main game's reminders, which would otherwise point at the menu over the board.</summary>
    private static Platform.Preferences.IPreferences SeenReminders()
    {
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("TrafficPuzzle.UserReminded", 1);
        preferences.SetInt(DailyQuestsReminderUserDataSystem.Key, 1);
        return preferences;
    }

    private static IEnumerable<BoardParticles> Particles(Transform root) => root.SceneObject.GetComponentsInChildren<BoardParticles>(includeInactive: false);

    private static void WaitForRest(Platform.Core.GameHost host, global::Kestrow.Contexts contexts)
    {
        for (var i = 0; i < 600 && contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value.Count > 0; i++) host.RunFrame();
        Assert.Empty(contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value);
    }

    /// <summary>A free spawn tile whose car can drive at least one cell, so that the turn runs its boosters.</summary>
    private static TrafficPuzzleEntity FreeSpawn(global::Kestrow.Contexts contexts)
    {
        var board = contexts.trafficPuzzle;
        return board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .Where(t => t.trafficPuzzleTileType.Value == TileType.Spawn && board.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null)
            .OrderByDescending(t =>
            {
                var ahead = t.trafficPuzzlePosition.Value + t.trafficPuzzleDirection.Value.ToVector2Int();
                return board.GetTileWithPosition(ahead) is not null && board.GetLevelElementWithPosition(ahead) is null;
            })
            .First();
    }

    private static bool Keeping => TrafficPuzzleShots.Keeping;

    private static void Keep(PngImage image, DirectoryInfo folder, string name) => TrafficPuzzleShots.Keep(folder, name, "traffic-puzzle-effects-");
}

/// <summary>The mode's window pictures, copied to the folder KESTROW_TEST_SHOTS names (when it is set) to be looked at.</summary>
internal static class TrafficPuzzleShots
{
    private static string? Folder => Environment.GetEnvironmentVariable("KESTROW_TEST_SHOTS") is { Length: > 0 } keep ? keep : null;

    public static bool Keeping => Folder is not null;

    public static void Keep(DirectoryInfo folder, string name, string prefix)
    {
        if (Folder is not { } keep) return;
        Directory.CreateDirectory(keep);
        File.Copy(Path.Combine(folder.FullName, name), Path.Combine(keep, prefix + name), overwrite: true);
    }
}
