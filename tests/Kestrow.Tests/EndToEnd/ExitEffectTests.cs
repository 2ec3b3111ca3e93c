/*
 * Runs the exit effects in a booted game, where the selected skin of ExitSkins.Type decides what
 * takes the cars off the lot. The tests unlock and select effects through the skin entity and
 * SkinService, and drive cars out with the solver's moves. An effect counts as shown when Shown,
 * which lists the active scene objects, yields one named after the effect's id. Tests about saved
 * state boot a new harness on the data directory of an earlier one, which is disposed first with
 * KeepData set.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.EndToEnd;

public sealed class ExitEffectTests
{
    /// <summary>
    /// Counts barrier openings; a total of 0 after the solve shows that the effect, and not the
    /// barrier, let the cars out.
    /// </summary>
    private sealed class BarrierCount : IAnyOpenBarrierListener
    {
        public int Opens { get; private set; }

        public void OnAnyOpenBarrier(GameEntity entity) => Opens++;
    }

    public static TheoryData<string> Effects => new() { ExitSkins.Ufo, ExitSkins.Poof, ExitSkins.Teleport };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_takes_every_car_out_of_the_lot_and_leaves_the_barrier_shut(string effect)
    {
        using var game = GameHarness.Boot();
        var barrier = new BarrierCount();
        game.Game.CreateEntity().AddAnyOpenBarrierListener(barrier);
        // Unlocked before it is selected, so the effect is an owned one and not a trial.
        game.Game.GetEntityWithSkinId(effect)!.isSkinUnlocked = true;
        SkinService.SelectSkin(game.Game, ExitSkins.Type, effect, SkinService.Manual);

        // Collected before the solve, so the asserts below still cover a car that has left the
        // group by then.
        var cars = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).GetEntities();
        var seen = false;
        game.SolveCurrentLevel();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // The effect is visible only for a while, so the scene is searched before each of the
            // 300 frames and one sighting is enough.
            seen |= Shown(game).Any(o => o.Name == effect);
            game.RunFrames(1);
        }

        Assert.True(seen, "the effect was never shown");
        Assert.All(cars, car => Assert.True(car.isCarComplete));
        Assert.All(cars, car => Assert.False(((CarView)car.view.Value).SceneObject.ActiveSelf, $"car {car.carId.Value} is still shown"));
        Assert.Equal(0, barrier.Opens);
        Assert.DoesNotContain(Shown(game), o => o.Name == effect);
    }

    [Fact]
    public void One_UFO_serves_car_after_car_in_its_own_pose_and_is_put_away_after_each()
    {
        using var game = GameHarness.Boot();
        game.Game.GetEntityWithSkinId(ExitSkins.Ufo)!.isSkinUnlocked = true;
        SkinService.SelectSkin(game.Game, ExitSkins.Type, ExitSkins.Ufo, SkinService.Manual);
        var level = game.Game.currentLevelData.Value;
        // One object seen in many frames enters the set once. The final Assert.Single therefore
        // fails if a second UFO was made, and also if none was ever shown.
        var ufos = new HashSet<Platform.Scene.SceneObject>();

        foreach (var move in new LevelSolver(level).FindShortest().Moves.Take(2))
        {
            // The solver names a car by its index in CarIds, while Swipe takes the id. The 300
            // frames after the swipe let the UFO finish before the next car needs it.
            game.Swipe(level.CarIds[move.CarIndex], new System.Numerics.Vector2(move.Direction.x, move.Direction.y));
            for (var frame = 0; frame < 5 * 60; frame++)
            {
                foreach (var ufo in Shown(game).Where(o => o.Name == ExitSkins.Ufo))
                {
                    ufos.Add(ufo);
                    // The last use left it in the pose of the car it took: under this car it comes down upright.
                    if (ufo.Transform.Parent is not null) Assert.Equal(System.Numerics.Quaternion.Identity, ufo.Transform.LocalRotation);
                }
                game.RunFrames(1);
            }
            Assert.DoesNotContain(Shown(game), o => o.Name == ExitSkins.Ufo);
        }

        Assert.Single(ufos);
    }

    [Fact]
    public void From_level_25_the_first_car_out_starts_the_UFO_trial_and_the_second_the_offer_which_is_made_once()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;
        // Written before the boot, which reads it: 24 completed levels make level 25 the one in
        // play.
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName),
            "{\"ints\": {\"Kestrow.CompletedLevels\": 24, \"Kestrow.HighestLevel\": 24}}");
        using (var first = GameHarness.Boot(data))
        {
            first.KeepData = true;
            // The solution's exits one by one, until the second car is out; the offer opens once the player pauses.
            var level = first.Game.currentLevelData.Value;
            foreach (var move in new LevelSolver(level).FindShortest().Moves)
            {
                // Checked before each move, because a move need not take a car out. The loop ends
                // at two completed cars and leaves the rest of the solution unplayed.
                if (first.Game.GetGroup(GameMatcher.CarComplete).count >= 2) break;
                first.Swipe(level.CarIds[move.CarIndex], new System.Numerics.Vector2(move.Direction.x, move.Direction.y));
                first.RunUntil(() => !first.Game.hasChallengeBlock || first.Game.challengeBlock.Value.Count == 0, 900, "the move done");
                first.RunFrames(2);
                // With one car out the UFO is selected although it was never unlocked: that is the
                // trial.
                if (first.Game.GetGroup(GameMatcher.CarComplete).count == 1) Assert.Equal(ExitSkins.Ufo, SkinService.Selected(first.Game, ExitSkins.Type));
            }
            ExitEffectPopupView? popup = null;
            first.RunUntil(() => (popup = first.Popup<ExitEffectPopupView>()) is not null, 600, "the exit-effect offer");
            Assert.True(first.Game.isExitActive);
            Assert.False(ExitSkins.IsUnlocked(first.Game, ExitSkins.Ufo));
            // The popup can be open before its button responds, so the tap waits for that.
            first.RunUntil(() => popup!.DeclineButton!.RespondsToInteraction, 300, "decline usable");
            first.Tap(popup!.DeclineButton!);
            first.RunFrames(30);
            Assert.Equal(ExitSkins.Default, SkinService.Selected(first.Game, ExitSkins.Type));
        }
        using var second = GameHarness.Boot(data);
        // The flag set with the offer comes back from the saved data, so the offer still counts as
        // made, and the declined UFO has not returned as the selection.
        Assert.True(second.Game.isExitActive);
        Assert.Equal(ExitSkins.Default, SkinService.Selected(second.Game, ExitSkins.Type));
    }

    [Theory]
    [InlineData(ExitSkins.Ufo, false, ExitSkins.Default)] // a trial selection left from a run goes back
    [InlineData(ExitSkins.Poof, true, ExitSkins.Poof)]    // an owned effect stays
    public void At_start_an_exit_effect_selected_but_not_owned_goes_back_to_the_default(string selected, bool owned, string expected)
    {
        using var game = GameHarness.Boot();
        game.Game.GetEntityWithSkinId(selected)!.isSkinUnlocked = owned;
        SkinService.SelectSkin(game.Game, ExitSkins.Type, selected, SkinService.Auto);

        // The selection was made after the boot, so the start-up step is run by hand on the same
        // contexts.
        new ExitEffectUserDataSystem(game.Contexts).Initialize();

        Assert.Equal(expected, SkinService.Selected(game.Game, ExitSkins.Type));
    }

    /// <summary>
    /// Walks the loaded scenes and the DontDestroyOnLoad scene with a stack instead of recursion.
    /// An inactive object is skipped with its whole subtree, since nothing below it can be active
    /// in the hierarchy. The walk is lazy: it reads the scene while the caller iterates, so a
    /// result has to be used up before more frames run.
    /// </summary>
    private static IEnumerable<Platform.Scene.SceneObject> Shown(GameHarness game)
    {
        var scenes = game.App.Host.Scenes;
        var open = new Stack<Platform.Scene.SceneObject>(scenes.LoadedScenes.Append(scenes.DontDestroyOnLoadScene).SelectMany(s => s.RootObjects));
        while (open.TryPop(out var obj))
        {
            if (!obj.ActiveInHierarchy) continue;
            yield return obj;
            foreach (var child in obj.Transform.Children) open.Push(child.SceneObject);
        }
    }

    [Fact]
    public void An_unlocked_effect_stays_selected_after_a_restart_and_a_trial_does_not()
    {
        string data;
        using (var first = GameHarness.Boot())
        {
            first.KeepData = true;
            first.Game.GetEntityWithSkinId(ExitSkins.Poof)!.isSkinUnlocked = true;
            SkinService.SelectSkin(first.Game, ExitSkins.Type, ExitSkins.Poof, SkinService.Manual);
            first.RunFrames(2);
            data = first.DataDirectory;
        }
        using (var second = GameHarness.Boot(data))
        {
            second.KeepData = true;
            Assert.Equal(ExitSkins.Poof, SkinService.Selected(second.Game, ExitSkins.Type));
            // The UFO trial: selected, never unlocked.
            SkinService.SelectSkin(second.Game, ExitSkins.Type, ExitSkins.Ufo, SkinService.Auto);
            second.RunFrames(2);
        }
        using var third = GameHarness.Boot(data);
        // The trial does not merely end: the last owned choice, Poof, is selected again, not the
        // default.
        Assert.Equal(ExitSkins.Poof, SkinService.Selected(third.Game, ExitSkins.Type));
        Assert.False(ExitSkins.IsUnlocked(third.Game, ExitSkins.Ufo));
    }
}
