/*
 * Plays the main track in a booted game and checks what it leaves behind: the stored counters, the
 * analytics events and the state a later launch starts from. Levels are either played whole
 * through the harness or solved move by move where a test has to watch the cars. The restart case
 * boots twice on one data directory, and the case at the top of the range writes its save file
 * before the boot.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.EndToEnd;

/// <summary>The main track end to end; each case is a class of its own, so xunit runs the long cases side by side.</summary>
public class MainTrackTests
{
    public sealed class FirstLevels
    {
        [Fact]
        public void The_first_five_levels_play_to_completion_by_dragging_cars_and_store_their_progress()
        {
            using var game = GameHarness.Boot();
            // Each round ends with the next level begun, so five rounds give five completions but
            // six starts. The counters and events below differ by one for that reason.
            for (var i = 0; i < 5; i++) game.PlayCurrentLevel();

            var userData = BackendService.Instance.GetUserData()!;
            Assert.Equal(5, userData.GetInt("Kestrow.CompletedLevels"));
            Assert.Equal(5, userData.GetInt("Kestrow.HighestLevel"));
            Assert.Equal(6, userData.GetInt("Kestrow.Level.TotalLevels"));
            Assert.Equal(5, userData.GetInt("Kestrow.TotalLevelCompletes"));
            Assert.Equal(0, userData.GetInt("Kestrow.TotalLevelRetries"));
            Assert.Contains("\"Level\":5", userData.GetString("Kestrow.Level.Normal.MetaData"));
            // The lifetime-value request reads the level counters; its highest level is the completed levels.
            var privacy = PrivacyService.Instance!;
            // The -1 passed along matches none of the expected values, so falling back to it would
            // show, even for the retries, where 0 is expected.
            Assert.Equal((5, 6, 5, 0), (privacy.RetrieveValue(PrivacyService.LtvParam.MaxLevel, -1), privacy.RetrieveValue(PrivacyService.LtvParam.LevelStarts, -1),
                privacy.RetrieveValue(PrivacyService.LtvParam.LevelCompletes, -1), privacy.RetrieveValue(PrivacyService.LtvParam.Retries, -1)));

            var starts = game.Events("level_start");
            Assert.Equal(6, starts.Count);
            Assert.Equal(new object?[] { 1L, 2L, 3L, 4L, 5L, 6L }, starts.Select(e => e.Get("level_id")).ToArray());
            // The first start has no level before it in this run and reports the launch; later
            // ones report how the level before ended.
            Assert.Equal("app_start", starts[0].Get("previous_result"));
            Assert.Equal("complete", starts[1].Get("previous_result"));
            Assert.All(starts, e => Assert.Equal("Normal", e.Get("progression")));

            // One fewer than the starts, because the sixth level is still in play.
            var ends = game.Events("level_end");
            Assert.Equal(5, ends.Count);
            Assert.All(ends, e => Assert.Equal("complete", e.Get("result")));
            Assert.Equal(new object?[] { 1L, 2L, 3L, 4L, 5L }, ends.Select(e => e.Get("level_id")).ToArray());
            Assert.All(ends, e => Assert.True(Convert.ToDouble(e.Get("duration")) > 0));
        }
    }

    public sealed class EngineSound
    {
        [Fact]
        public void The_lot_has_one_engine_sound_that_plays_while_a_car_drives_out()
        {
            using var game = GameHarness.Boot();
            var roots = game.Host.Scenes.LoadedScenes.Append(game.Host.Scenes.DontDestroyOnLoadScene).SelectMany(scene => scene.RootObjects);
            // A root without the component gives null, which OfType drops, so Single counts only
            // the sounds found.
            var sound = Assert.Single(roots.Select(root => root.GetComponentInChildren<CarAudioSource>()).OfType<CarAudioSource>());
            Assert.False(sound.IsPlaying);

            var level = game.Game.currentLevelData.Value;
            var heard = false;
            foreach (var move in new LevelSolver(level).FindShortest().Moves)
            {
                game.Swipe(level.CarIds[move.CarIndex], new System.Numerics.Vector2(move.Direction.x, move.Direction.y));
                // The sound is sampled inside the condition, because it plays only during the
                // move. The wait ends once it is heard while a car moves, or when nothing moves
                // any more. heard then stays true, so for later moves the condition already holds.
                game.RunUntil(() => (heard |= game.Game.isMoving && sound.IsPlaying) || !game.Game.isMoving, 300, "the car's move");
            }
            Assert.True(heard);
        }
    }

    public sealed class Restart
    {
        [Fact]
        public void Progress_survives_a_restart_and_the_next_launch_continues_after_the_completed_level()
        {
            string data;
            using (var first = GameHarness.Boot())
            {
                // Keeps the data directory when the first harness is disposed, so that the second
                // can boot on it.
                first.KeepData = true;
                first.PlayCurrentLevel();
                first.PlayCurrentLevel();
                data = first.DataDirectory;
            }
            using var second = GameHarness.Boot(data);
            Assert.Equal(2, second.Game.completedLevels.Value);
            // currentLevel counts from 0, so after two completed levels 2 means the third level.
            Assert.Equal(2, second.Game.currentLevel.Value);
        }
    }

    public sealed class TopOfTheRange
    {
        [Fact]
        public void A_save_at_the_top_of_the_32_bit_range_is_clamped_and_never_wraps_back_to_level_1()
        {
            // Completing such a level added one to int.MaxValue: the count wrapped negative and the next start was level 1.
            // The exit-effect offer was made long ago, so it does not open over this level.
            var data = Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;
            File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName),
                "{\"ints\": {\"Kestrow.CompletedLevels\": 2147483647, \"Kestrow.HighestLevel\": 2147483647, \"Kestrow.TotalLevelStart\": -5, \"ExitEffectActive\": 1}}");
            // Opened before the boot, because the saved values are read, and the warnings written,
            // while the game starts.
            using var log = new LogCapture(nameof(LevelService));
            using var game = GameHarness.Boot(data);

            // Both ends of the range are enforced on loading: 2147483647 becomes 1000000000 and -5
            // becomes 0.
            Assert.Equal(LevelService.MaxProgress, game.Game.completedLevels.Value);
            Assert.Contains("Warn|The saved \"Kestrow.CompletedLevels\" is 2147483647, outside 0 to 1000000000; 1000000000 is used.", log.Lines);
            Assert.Contains("Warn|The saved \"Kestrow.TotalLevelStart\" is -5, outside 0 to 1000000000; 0 is used.", log.Lines);

            var level = game.SolveCurrentLevel();
            game.TapPuzzlePopups();
            game.LetAFullSkinBarGo();
            game.TapPopupButton();
            // The solved level could still count as in play, so the wait also asks for different
            // level data.
            game.RunUntil(() => game.Game.currentLevelData.Value != level && game.LevelInPlay(), 900, "the next level started");

            // Completing a level at the limit adds nothing: the count is still 1000000000, in the
            // game and in the stored data.
            Assert.Equal(LevelService.MaxProgress, game.Game.completedLevels.Value);
            Assert.Equal(LevelService.MaxProgress, BackendService.Instance.GetUserData()!.GetInt("Kestrow.CompletedLevels"));
            // A count that had wrapped would show up here as a start of level 1.
            Assert.All(game.Events("level_start"), e => Assert.True(Convert.ToInt64(e.Get("level_id")) > 1));
        }
    }
}
