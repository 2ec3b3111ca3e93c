using Kestrow.App;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Tests.Features.Events;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The areas' incomes, their collect times and a frame's payouts, on a small island fixture.</summary>
public sealed class IdleIncomeTests
{
    private static readonly int[] Cooldowns = [60, 600];

    private static EventsWorld World(bool limitToArea)
    {
        var world = new EventsWorld();
        world.Contexts.config.ReplaceIdleConfig(ConfigProxy<IIdleConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IIdleConfig.EnableLimitToArea)] = limitToArea,
            [nameof(IIdleConfig.IdleCooldownInSeconds)] = Cooldowns,
            [nameof(IIdleConfig.FirstCollectTime)] = 5,
        }));
        return world;
    }

    private static GameEntity Area(EventsWorld world, int island, int area)
    {
        var entity = world.Game.CreateEntity();
        entity.AddIdleArea(island, area);
        return entity;
    }

    private static GameEntity Building(EventsWorld world, int island, int area, int index)
    {
        var entity = world.Game.CreateEntity();
        entity.AddIdleBuilding(island, area, index);
        return entity;
    }

    private static void Decoration(EventsWorld world, int island, int area, int level)
    {
        var entity = world.Game.CreateEntity();
        entity.AddIdleDecoration(island, area, 0);
        entity.AddIdleStructureLevel(level);
    }

    [Theory]
    // Two levels on the area's own decoration, three on another area's of the island, five on another island's.
    [InlineData(true, 110)]
    [InlineData(false, 125)]
    public void The_bonus_counts_the_islands_structures_or_the_areas_alone_and_only_an_area_that_starts_earning_restarts_its_time(bool limitToArea, int income)
    {
        using var world = World(limitToArea);
        var systems = EventsWorld.Start(new IdleAreaCurrencyGainSystem(world.Contexts));
        var old = world.Clock.UtcNow.AddDays(-2);
        var target = Area(world, 0, 0);
        var earning = Area(world, 0, 1);
        earning.AddIdleAreaCurrencyGain(7);
        earning.AddIdleLastCollected(old);
        var idle = Area(world, 1, 0);
        idle.AddIdleAreaCurrencyGain(0);
        idle.AddIdleLastCollected(old);
        Decoration(world, 0, 0, 2);
        Decoration(world, 0, 1, 3);
        Decoration(world, 1, 0, 5);
        Building(world, 0, 0, 0).AddIdleCurrencyGain(40);
        Building(world, 0, 0, 1).AddIdleCurrencyGain(60);
        Building(world, 0, 1, 0).AddIdleCurrencyGain(10);
        Building(world, 1, 0, 0).AddIdleCurrencyGain(20);
        EventsWorld.Run(systems);

        Assert.Equal(income, target.idleAreaCurrencyGain.Value);
        // The first computation gives no time to an area that had no income yet, and leaves an earning one's alone.
        Assert.False(target.hasIdleLastCollected);
        Assert.Equal(old, earning.idleLastCollected.Value);
        // An area that earned nothing starts its cooldown now; five levels on its island: round-half-even(1.25 × 20) = 25.
        Assert.Equal(world.Clock.UtcNow, idle.idleLastCollected.Value);
        Assert.Equal(25, idle.idleAreaCurrencyGain.Value);
    }

    [Fact]
    public void A_frames_payouts_give_one_haptic_keep_the_last_amount_and_restart_each_cooldown_the_first_one_short()
    {
        using var world = World(false);
        var systems = EventsWorld.Start(new IdleAreaCollectSystem(world.Contexts), new IdleCollectTimeSystem(world.Contexts));
        world.Contexts.gameState.ReplaceTotalIdleCollect(100);
        var first = Area(world, 0, 0);
        first.AddIdleAreaCurrencyGain(30);
        var second = Area(world, 2, 1);
        second.AddIdleAreaCurrencyGain(45);
        var balance = BackendService.Instance.GetWallet()!.GetBalance(IdleService.SoftCurrency);
        first.doIdleAreaCollect = true;
        second.doIdleAreaCollect = true;
        world.Game.isIdleFirstCooldown = true;
        EventsWorld.Run(systems);

        var now = world.Clock.UtcNow;
        Assert.Single(world.Contexts.app.GetGroup(AppMatcher.TapticImpactFeedback).GetEntities());
        Assert.Equal(45, world.Game.idleCollectCurrency.Value);
        Assert.Equal(175, world.Contexts.gameState.totalIdleCollect.Value);
        Assert.Equal(balance + 75, BackendService.Instance.GetWallet()!.GetBalance(IdleService.SoftCurrency));
        Assert.Equal(["0_0", "2_1"], world.Events("currency_receive").Select(e => (string)e["details"]).ToArray());
        // Both areas of the batch take the short first cooldown; the flag goes after the batch.
        Assert.Equal([now.AddSeconds(5), now.AddSeconds(5)], new[] { first.idleCollectTime.Value, second.idleCollectTime.Value });
        Assert.False(world.Game.isIdleFirstCooldown);

        foreach (var area in new[] { first, second })
        {
            area.doIdleAreaCollect = false;
            area.doIdleAreaCollect = true;
        }
        EventsWorld.Run(systems);
        // Afterwards each area's own cooldown: by area index, the same table for every island.
        Assert.Equal([now.AddSeconds(60), now.AddSeconds(600)], new[] { first.idleCollectTime.Value, second.idleCollectTime.Value });
    }
}
