using Kestrow.Tests.Harness;

namespace Kestrow.Tests.EndToEnd;

[Collection(SharedServicesCollection.Name)]
public sealed class ExitEffectTests
{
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
        SkinService.Skin(game.Game, ExitSkins.Type, effect).isSkinUnlocked = true;
        SkinService.SelectSkin(game.Game, ExitSkins.Type, effect, SkinService.Manual);

        var cars = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).GetEntities();
        var seen = false;
        game.SolveCurrentLevel();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            seen |= Shown(game).Any(o => o.Name == effect);
            game.RunFrames(1);
        }

        Assert.True(seen, "the effect was never shown");
        Assert.All(cars, car => Assert.True(car.isCarComplete));
        Assert.All(cars, car => Assert.False(((CarView)car.view.Value).SceneObject.ActiveSelf, $"car {car.carId.Value} is still shown"));
        Assert.Equal(0, barrier.Opens);
        Assert.DoesNotContain(Shown(game), o => o.Name == effect);
    }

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
            SkinService.Skin(first.Game, ExitSkins.Type, ExitSkins.Poof).isSkinUnlocked = true;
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
        Assert.Equal(ExitSkins.Poof, SkinService.Selected(third.Game, ExitSkins.Type));
        Assert.False(ExitSkins.IsUnlocked(third.Game, ExitSkins.Ufo));
    }
}
