using Kestrow.Features.Challenges;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Features.Skins.Systems;
using Kestrow.Tests.Features.Challenges;

namespace Kestrow.Tests.Features.Time;

/// <summary>Systems that sleep until a date still react on the first frame after the clock reaches it or is moved.</summary>
public class WallClockSleepersTests
{
    [Fact]
    public void A_time_skin_unlocks_on_the_frame_that_reaches_its_moment_and_a_moment_set_later_is_seen()
    {
        using var world = new ChallengeWorld();
        var skin = world.Game.CreateEntity();
        skin.AddSkinUnlockTime(world.Clock.UtcNow.AddHours(2));
        var systems = world.Start(new SkinTimeUnlockSystem(world.Contexts));
        ChallengeWorld.Run(systems, 3);
        world.Clock.Advance(7199);
        ChallengeWorld.Run(systems);
        Assert.False(skin.isSkinUnlocked);
        world.Clock.Advance(1);
        ChallengeWorld.Run(systems);
        Assert.True(skin.isSkinUnlocked);

        // Owned again taken away and a new moment set while it sleeps; the clock goes back before it.
        skin.isSkinUnlocked = false;
        skin.ReplaceSkinUnlockTime(world.Clock.UtcNow.AddMinutes(1));
        ChallengeWorld.Run(systems);
        Assert.False(skin.isSkinUnlocked);
        world.Clock.Advance(60);
        ChallengeWorld.Run(systems);
        Assert.True(skin.isSkinUnlocked);
    }

    [Fact]
    public void The_draw_day_resets_at_local_midnight_after_a_jump_and_after_the_clock_goes_back()
    {
        using var world = new ChallengeWorld();
        world.Clock.LocalOffset = TimeSpan.FromHours(3);
        world.Game.ReplaceDrawModeLastDay(world.Clock.Now.DayOfYear);
        world.Game.ReplaceDrawModeLevelSeen(4);
        var systems = world.Start(new DrawModeLastDayResetSystem(world.Contexts));
        ChallengeWorld.Run(systems, 2);
        Assert.Equal(4, world.Game.drawModeLevelSeen.Value);

        var toMidnight = world.Clock.Now.Date.AddDays(1) - world.Clock.Now;
        world.Clock.Advance(toMidnight.TotalSeconds - 1);
        ChallengeWorld.Run(systems);
        Assert.Equal(4, world.Game.drawModeLevelSeen.Value);
        world.Clock.Advance(1);
        ChallengeWorld.Run(systems);
        Assert.Equal(0, world.Game.drawModeLevelSeen.Value);

        world.Game.ReplaceDrawModeLevelSeen(2);
        world.Clock.Advance(-86400);
        ChallengeWorld.Run(systems);
        Assert.Equal(0, world.Game.drawModeLevelSeen.Value);
        Assert.Equal(world.Clock.Now.DayOfYear, world.Game.drawModeLastDay.Value);

        // At local midnight, an offset a minute smaller alone puts the local time back into the day before.
        world.Game.ReplaceDrawModeLevelSeen(5);
        ChallengeWorld.Run(systems);
        Assert.Equal(5, world.Game.drawModeLevelSeen.Value);
        world.Clock.LocalOffset = TimeSpan.FromHours(3) - TimeSpan.FromMinutes(1);
        ChallengeWorld.Run(systems);
        Assert.Equal(0, world.Game.drawModeLevelSeen.Value);
    }
}
