/*
 * Runs the four star bar systems by hand on their own contexts and checks stars, multiplier,
 * countdown and stored total. A test parks cars with Car, sends them off with DriveOut, and calls
 * Frame, which moves the clock on and then executes the systems in list order. The constructor
 * runs one frame at level 0, so a test begins with the bar already set up.
 */
using Kestrow.App.Config;
using Kestrow.Puzzle.StarBar.Systems;
using Kestrow.Tests.Harness;
using Platform.Assets;
using Platform.Preferences;

namespace Kestrow.Tests.Puzzle;

/// <summary>The star bar's systems on the shipped configuration: 8 s less 0.5 s a step, at least 3 s, plus 3 s of grace.</summary>
public sealed class StarBarTests : IDisposable
{
    private readonly InMemoryPreferences _store = new();
    private readonly TestWorld _world;
    private readonly global::Kestrow.Contexts _contexts = new();
    /// <summary>
    /// The timer system reads this clock through a lambda, and only Frame moves it, so a countdown
    /// sees exactly the seconds a test passes in.
    /// </summary>
    private double _now;
    private readonly List<Varnix.ISystem> _systems;

    public StarBarTests()
    {
        _world = TestWorld.Isolate().WithPreferences(_store);
        var config = new AssetStore(AppHarness.AssetsFolder()).Load<ScriptableKestrowConfig>("Kestrow Config");
        _contexts.config.ReplaceKestrowConfig(config);
        // List order is execution order. The user data system runs before the add system, so stars
        // earned in one frame can reach the store in the next at the earliest; tests run an extra
        // Frame before reading the total.
        _systems = [new StarBarUserDataSystem(_contexts), new StarBarResetSystem(_contexts), new StarBarAddSystem(_contexts), new StarBarTimerSystem(_contexts, () => _now)];
        _contexts.game.ReplaceCurrentLevel(0);
        Frame();
    }

    public void Dispose() => _world.Dispose();

    private GameContext Game => _contexts.game;

    private void Frame(double seconds = 0)
    {
        _now += seconds;
        foreach (var system in _systems) ((Varnix.IExecuteSystem)system).Execute();
    }

    private GameEntity Car(int id)
    {
        var car = Game.CreateEntity();
        car.AddCarId(id);
        return car;
    }

    private static void DriveOut(GameEntity car) => car.AddDrivePath([], []);

    [Fact]
    public void Three_cars_in_quick_succession_earn_1_3_and_6_stars_and_each_countdown_is_shorter()
    {
        // The fourth car stays parked while three leave, which keeps the level's countdown alive,
        // and it is the one driven out on the next level.
        var cars = Enumerable.Range(0, 4).Select(Car).ToArray();
        // Multiplier 1 gives 8 - 0.5 + 3 = 10.5 s; multiplier 4, checked below, gives 8 - 2 + 3 =
        // 9 s.
        Assert.Equal(10.5f, Game.starBarTimeLeft.Value);
        var stars = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            DriveOut(cars[i]);
            Frame();
            stars.Add(Game.starBarStars.Value);
        }
        // Each car earns the multiplier in force before it leaves, then raises it by one: 1, 1 + 2
        // = 3, 3 + 3 = 6, leaving the multiplier at 4.
        Assert.Equal([1, 3, 6], stars);
        Assert.Equal(4, Game.starBarMultiplier.Value);
        Assert.Equal(StarBarHelper.GetTimer(_contexts.config.kestrow, 4), Game.starBarTimeLeft.Value);
        Assert.Equal(9f, Game.starBarTimeLeft.Value);
        // The stored total counts the level's 6 stars once, not each running total (1 + 3 + 6).
        Frame();
        Assert.Equal(6, _store.GetInt(StarBarUserDataSystem.Key, 0));

        // The next level starts from 0 and adds to the total.
        Game.ReplaceCurrentLevel(1);
        Frame();
        Assert.Equal(0, Game.starBarStars.Value);
        DriveOut(cars[3]);
        Frame();
        Frame();
        // The new level also puts the multiplier back to 1, so this car adds one star: 6 + 1 = 7.
        Assert.Equal(7, _store.GetInt(StarBarUserDataSystem.Key, 0));
    }

    [Fact]
    public void The_countdown_drops_the_multiplier_once_per_run_out_and_stands_still_with_no_car_parked()
    {
        var cars = Enumerable.Range(0, 3).Select(Car).ToArray();
        DriveOut(cars[0]);
        DriveOut(cars[1]);
        // Both cars leave within one frame and both count, taking the multiplier from 1 to 3.
        Frame();
        Assert.Equal(3, Game.starBarMultiplier.Value);

        // 100 s would cover many countdowns, yet one frame takes off a single step: 3 becomes 2.
        Frame(100);
        Assert.Equal(2, Game.starBarMultiplier.Value);

        // A pause holds the countdown, whatever the time that passes.
        var held = Game.starBarTimeLeft.Value;
        _contexts.gameState.isPause = true;
        Frame(100);
        Assert.Equal((2, held), (Game.starBarMultiplier.Value, Game.starBarTimeLeft.Value));
        _contexts.gameState.isPause = false;

        // At multiplier 1 the countdown is held full and never lowers it further.
        Frame(100);
        Frame(100);
        Assert.Equal((1, StarBarHelper.GetTimer(_contexts.config.kestrow, 1)), (Game.starBarMultiplier.Value, Game.starBarTimeLeft.Value));

        DriveOut(cars[2]);
        Frame();
        var left = Game.starBarTimeLeft.Value;
        Frame(100);
        Assert.Equal(2, Game.starBarMultiplier.Value);
        Assert.Equal(left, Game.starBarTimeLeft.Value);
    }
}
