/*
 * Drives BoosterJackpotAvailabilityResetSystem frame by frame in an EventsWorld and checks when it
 * refills the play count to two. Start builds the world, puts the configuration in place before
 * the system starts, and runs one frame. The tests then empty the count, move the clock or rewrite
 * the configuration, and run further frames to see whether the system acts. The count is emptied
 * first because a refill shows only as a change from 0 to 2.
 */
using Kestrow.App;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Tests.Features.Events;
using Kestrow.Tests.Services;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The daily reset of the jackpot's plays, which sleeps between resets: it must still come when due.</summary>
public sealed class BoosterJackpotResetTests
{
    /// <summary>
    /// The returned dictionary backs the configuration proxy, so a test can change a setting later
    /// by writing to it.
    /// </summary>
    private static (EventsWorld World, Varnix.Feature Systems, Dictionary<string, object?> Config) Start(bool enabled = true)
    {
        var world = new EventsWorld();
        var values = new Dictionary<string, object?> { [nameof(IBoosterJackpotConfig.Enabled)] = enabled };
        world.Contexts.config.ReplaceBoosterJackpotConfig(ConfigProxy<IBoosterJackpotConfig>.Create(values));
        var systems = EventsWorld.Start(new BoosterJackpotAvailabilityResetSystem(world.Contexts));
        EventsWorld.Run(systems);
        return (world, systems, values);
    }

    private static int Plays(EventsWorld world) => world.Contexts.gameState.boosterJackpotAvailable.UseCount;

    [Fact]
    public void Plays_come_back_just_after_midnight_and_when_the_clock_goes_back_past_a_day()
    {
        var (world, systems, _) = Start();
        using var _ = world;
        var state = world.Contexts.gameState;
        Assert.Equal(2, Plays(world));
        state.ReplaceBoosterJackpotAvailable(0);
        EventsWorld.Run(systems, 3);
        Assert.Equal(0, Plays(world));

        // The bound is exclusive: at the exact reset time the count stays 0, and one second later
        // it is 2.
        world.Clock.UtcNow = state.boosterJackpotAvailabilityResetDateTime.Value;
        EventsWorld.Run(systems);
        Assert.Equal(0, Plays(world));
        world.Clock.Advance(1);
        EventsWorld.Run(systems);
        Assert.Equal(2, Plays(world));

        state.ReplaceBoosterJackpotAvailable(0);
        EventsWorld.Run(systems);
        // Three days back leaves the stored reset more than a day ahead, which counts as due
        // instead of leaving the player waiting for it.
        world.Clock.Advance(-3 * 86400);
        EventsWorld.Run(systems);
        Assert.Equal(2, Plays(world));
    }

    [Fact]
    public void A_reset_already_past_at_a_restart_is_taken_on_the_first_frame()
    {
        using var world = new EventsWorld();
        world.Contexts.config.ReplaceBoosterJackpotConfig(ConfigProxy<IBoosterJackpotConfig>.Create(new() { [nameof(IBoosterJackpotConfig.Enabled)] = true }));
        world.Contexts.gameState.ReplaceBoosterJackpotAvailable(0);
        world.Contexts.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(TimeService.Instance.UtcNow.AddMinutes(-1));
        EventsWorld.Run(EventsWorld.Start(new BoosterJackpotAvailabilityResetSystem(world.Contexts)));
        Assert.Equal(2, Plays(world));
    }

    [Theory]
    [MemberData(nameof(RemoteConfigChangePaths.All), MemberType = typeof(RemoteConfigChangePaths))]
    public void Switching_the_jackpot_on_wakes_the_reset_through_every_path_that_rewrites_the_configuration(string path)
    {
        var (world, systems, values) = Start(enabled: false);
        using var _ = world;
        EventsWorld.Run(systems, 2);
        Assert.False(world.Contexts.gameState.hasBoosterJackpotAvailable);

        // Writing the value alone replaces no component; the path applied below announces the
        // change, and one frame must then suffice.
        values[nameof(IBoosterJackpotConfig.Enabled)] = true;
        var config = world.Contexts.config.boosterJackpot;
        RemoteConfigChangePaths.Apply(world.Contexts, path, () => world.Contexts.config.ReplaceBoosterJackpotConfig(config), config);
        EventsWorld.Run(systems);
        Assert.Equal(2, Plays(world));
    }
}
