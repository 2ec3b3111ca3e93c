/*
 * Builds entity worlds from hand-made configuration and runs only the systems under test over
 * them, so expected values can be worked out from the small numbers in World. The layout helpers
 * feed World, whose islands, areas and structures the save tests then fill through SaveSystems and
 * RaiseSaveLoaded. Save data travels both ways: the systems read the stored record into components
 * when the load flag turns on, and write entries back to the same key. Reactive systems see a
 * change only when they are run, so a test that changes state runs its systems before it asserts.
 */
using System.Numerics;
using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Features.Events;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Currency;
using Platform.Audio;
using Platform.Scene;
using Varnix;

namespace Kestrow.Tests.Features.Idle;

/// <summary>
/// The idle world built from a small layout, its save record loaded and written back, the experience rebuilt from
/// it, the upgrade reports and the small scene behaviours, without a running game.
/// </summary>
public sealed class IdleWorldDataTests
{
    /// <summary>
    /// Only the array length matters here: the entries stay at their default value, and the values
    /// the tests check come from the generated tables.
    /// </summary>
    private static IdleBuildingConfig B(int levels) => new() { Levels = new IdleBuildingLevelConfig[levels] };

    private static IdleDecorationConfig D(int levels) => new() { Levels = new IdleDecorationLevelConfig[levels] };

    private static IdleIslandUpgradeConfig U(int levels) => new() { Levels = new IdleIslandUpgradeLevelConfig[levels] };

    /// <summary>
    /// Island 0: area 0 with a three-level building, a one-level decoration and a two-level island upgrade, area 1 with
    /// a one-level building only. Island 1 (coming soon): one area whose building was authored without levels.
    /// </summary>
    private static EventsWorld World()
    {
        var world = new EventsWorld();
        // These numbers are the inputs of the expected values further down: a changed factor,
        // experience entry or level count moves the level tables, the rebuilt experience and the
        // entity list together.
        world.Contexts.config.ReplaceIdleConfig(ConfigProxy<IIdleConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IIdleConfig.IdleIslands)] = new IdleIslandConfig[]
            {
                new(IdleIslandUnlockType.Level, 0, [new([B(3)], [D(1)], [U(2)]), new([B(1)], [], [])]),
                new(IdleIslandUnlockType.ComingSoon, 0, [new([B(0)], null!, null!)]),
            },
            [nameof(IIdleConfig.BaseValue)] = 100,
            [nameof(IIdleConfig.Difficulty)] = 1.5f,
            [nameof(IIdleConfig.LevelMultiplierStart)] = new[] { new IslandMultiplier([1, 2]), new IslandMultiplier([1]) },
            [nameof(IIdleConfig.IslandMultiplier)] = new[] { 1f, 2f },
            [nameof(IIdleConfig.AreaMultiplier)] = new[] { 1f, 1.5f },
            [nameof(IIdleConfig.BuildingExp)] = new[] { 10, 12 },
            [nameof(IIdleConfig.DecorationExp)] = 15,
            [nameof(IIdleConfig.ExperienceBase)] = new[] { 10, 20, 30 },
        }));
        // Initialising here means each test receives a world whose entities already exist, which
        // the save systems need as targets for the loaded entries.
        new IdleInitializeIslandsSystem(world.Contexts).Initialize();
        return world;
    }

    /// <summary>
    /// Gives one line per entity so a whole world compares as a list of texts. The kinds are tested
    /// in turn, and an entity that has none of them becomes "other", which the caller filters out.
    /// The maximum is the highest level index, not the number of levels: three configured levels
    /// read "max 2", and both one level and none read "max 0".
    /// </summary>
    private static string Describe(GameEntity e) =>
        e.hasIdleIsland ? $"island {e.idleIsland.IslandIndex}"
        : e.hasIdleArea ? $"area {e.idleArea.IslandIndex}-{e.idleArea.AreaIndex}"
        : e.hasIdleBuilding ? $"building {e.idleBuilding.IslandIndex}-{e.idleBuilding.AreaIndex}-{e.idleBuilding.BuildingIndex} on {e.idleStructureOnIsland.Value} max {e.idleStructureMaxLevel.Value}"
        : e.hasIdleDecoration ? $"decoration {e.idleDecoration.IslandIndex}-{e.idleDecoration.AreaIndex}-{e.idleDecoration.DecorationIndex} on {e.idleStructureOnIsland.Value} max {e.idleStructureMaxLevel.Value}"
        : e.hasIdleIslandUpgrade ? $"upgrade {e.idleIslandUpgrade.IslandIndex}-{e.idleIslandUpgrade.AreaIndex}-{e.idleIslandUpgrade.IslandUpgradeIndex} on {e.idleStructureOnIsland.Value} max {e.idleStructureMaxLevel.Value}"
        : "other";

    [Fact]
    public void The_layout_becomes_islands_areas_and_structures_in_order_with_generated_level_tables()
    {
        using var world = World();
        var g = world.Game;

        // A coming-soon island is created like any other; an area without decorations or upgrades still gets its
        // entity; a building authored without levels keeps its unbuilt level.
        Assert.Equal(
            ["island 0", "area 0-0", "building 0-0-0 on 0 max 2", "decoration 0-0-0 on 0 max 0", "upgrade 0-0-0 on 0 max 1",
                "area 0-1", "building 0-1-0 on 0 max 0", "island 1", "area 1-0", "building 1-0-0 on 1 max 0"],
            g.GetEntities().OrderBy(e => e.creationIndex).Select(Describe).Where(d => d != "other"));
        // The unlock type is read from the entity because the list above shows only indices, which
        // look the same for a coming-soon island.
        Assert.Equal(IdleIslandUnlockType.ComingSoon, g.GetEntityWithIdleIsland(1)!.idleIslandConfig.Value.UnlockType);

        var decoration = Assert.IsType<IdleDecorationLevelConfig>(Assert.Single(g.GetEntityWithIdleDecoration(0, 0, 0)!.idleStructureConfigs.Value));
        // The experience of 15 is DecorationExp, which the layout's own level entry did not
        // contain, so this value must have been generated.
        Assert.Equal((15, 0), (decoration.Experience, decoration.AdCosts));
        Assert.All(g.GetEntityWithIdleIslandUpgrade(0, 0, 0)!.idleStructureConfigs.Value,
            c => Assert.Equal((15, 1), (c.Experience, Assert.IsType<IdleIslandUpgradeLevelConfig>(c).LevelCost)));

        // Level 1 of area 1's building on island 0, and of island 1's: start 2 and 1, area factor 1.5 and 1, island 1 and 2.
        var levels = new[] { (0, 1, 0, 1), (1, 0, 0, 1) }
            .Select(p => (IdleBuildingLevelConfig)IdleInitializeIslandsSystem.BuildingLevel(world.Contexts.config.idle, null, p.Item1, p.Item2, p.Item3, p.Item4))
            .Select(l => (l.Experience, l.CurrencyCosts, l.CurrencyGain));
        // The costs match base 100 × difficulty 1.5 × start: with start 2 that is 300, with start
        // 1 it is 150. The gains match base × area factor × island factor: 100 × 1.5 × 1 = 150 and
        // 100 × 1 × 2 = 200. The experience is the BuildingExp entry of the area, 12 for area 1
        // and 10 for area 0.
        Assert.Equal([(12, 300, 150), (10, 150, 200)], levels);
    }

    /// <summary>
    /// The level and experience system stands after the systems that load structure levels, because
    /// its result is rebuilt from those levels. Keep that order when adding a system.
    /// </summary>
    private static Feature SaveSystems(global::Kestrow.Contexts c) => EventsWorld.Start(
        new IdleUserDataLoadedSystem(c), new TotalIdleCollectUserDataSystem(c),
        new IdleIslandUnlockedUserDataSystem(c), new IdleIslandUnlockSeenUserDataSystem(c), new IdleAreaLastCollectedUserDataSystem(c),
        new IdleBuildingLevelUserDataSystem(c), new IdleDecorationLevelUserDataSystem(c), new IdleIslandUpgradeLevelUserDataSystem(c),
        new IdleDecorationAdsWatchedUserDataSystem(c), new IdleLevelAndExperienceLoadedSystem(c), new IdleUserPropertySystem(c));

    /// <summary>
    /// Produces a fresh change of the load flag. The run between the two assignments lets the
    /// systems take in the cleared flag, so the same world can be loaded a second time and react
    /// again.
    /// </summary>
    private static void RaiseSaveLoaded(EventsWorld world, Feature systems)
    {
        world.Contexts.app.isCloudSaveLoaded = false;
        EventsWorld.Run(systems);
        world.Contexts.app.isCloudSaveLoaded = true;
        EventsWorld.Run(systems);
    }

    [Fact]
    public void An_empty_record_loads_as_defaults_and_the_load_writes_every_entry_back_but_the_islands()
    {
        using var world = World();
        // Stores a record that exists but has no entries, so the defaults seen below come from
        // missing entries and not from a missing record.
        world.Currency.UserData.SetObject(IdleService.IdleKey, new PlayerIdleLevelSave());
        var systems = SaveSystems(world.Contexts);
        RaiseSaveLoaded(world, systems);

        var g = world.Game;
        Assert.All(g.GetGroup(GameMatcher.IdleStructureLevel).GetEntities(), s => Assert.Equal(0, s.idleStructureLevel.Value));
        Assert.All(g.GetGroup(GameMatcher.IdleIsland).GetEntities(), i => Assert.False(i.isIdleIslandUnlocked || i.isIdleIslandUnlockSeen));
        var save = IdleService.ReadIdleSave()!;
        // Keys join island, area and structure index. "1-0-0" is present too, so a building
        // authored without levels, on an island still locked, is written like the others.
        Assert.Equal(["0-0-0", "0-1-0", "1-0-0"], save.buildingLevels.Keys.Order());
        Assert.Equal(["0-0-0"], save.decorationLevels.Keys);
        Assert.Equal(["0-0-0"], save.islandUpgradeLevels.Keys);
        Assert.Equal(new Dictionary<string, int> { ["0-0"] = 0 }, save.decorationAdsWatched);
        // Area 0 of both islands shares one entry: the load time.
        var now = world.Clock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(new Dictionary<string, string> { ["0"] = now, ["1"] = now }, save.areaLastCollected);
        // Stored as one compact object of the seven tables in their order, times as decimal tick texts.
        var text = world.Currency.UserData.GetString(IdleService.IdleKey);
        Assert.Equal(["buildingLevels", "decorationLevels", "decorationAdsWatched", "islandUnlockSeen", "islandUnlocked", "islandUpgradeLevels", "areaLastCollected"],
            System.Text.Json.JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name));
        // In the interpolated text doubled braces stand for single ones, so the four at the end
        // close the table and then the whole object. Matching the exact ending also proves that no
        // spaces are written between the parts.
        Assert.EndsWith($"\"areaLastCollected\":{{\"0\":\"{now}\",\"1\":\"{now}\"}}}}", text);
        Assert.Empty(save.islandUnlocked);
        Assert.Empty(save.islandUnlockSeen);
        // The collected total lives under its own key, outside the record checked above, and the
        // load writes that as well.
        Assert.True(world.Currency.UserData.HasKey(IdleService.TotalIdleCollectKey));
        Assert.Equal((0, 0, 0), (world.Contexts.gameState.totalIdleCollect.Value, g.idleLevel.Value, g.idleExperience.Value));
    }

    [Fact]
    public void A_load_spreads_shared_entries_and_rebuilds_the_same_level_and_experience_each_time()
    {
        using var world = World();
        var collected = new DateTime(638712000000000000);
        world.Currency.UserData.SetObject(IdleService.IdleKey, new PlayerIdleLevelSave());
        IdleService.UpdateIdleSave(save =>
        {
            // Entries are left out on purpose for the other structures, which therefore load at
            // level 0 and add nothing to the experience expected below.
            save.SetBuildingLevel(0, 0, 0, 2);
            save.SetIslandStructureLevel(0, 0, 0, 1);
            // One entry is written for area 0, and the assertions below find its time on area 0 of
            // both islands.
            save.SetAreaLastCollected(0, collected);
            save.SetDecorationAdsWatched(0, 0, 4);
            save.SetIslandUnlocked(1, true);
        });
        var systems = SaveSystems(world.Contexts);
        var g = world.Game;
        // Levels 1 and 2 of the building (10 each) and level 1 of the island upgrade (15); the decoration at level 0
        // adds nothing: 35 passes 10 and 20 and leaves 5.
        for (var load = 0; load < 2; load++)
        {
            // The second load must replace the result of the first. If the 35 were added again,
            // the total of 70 would pass 10, 20 and 30 and no longer give level 2 with 5 left.
            RaiseSaveLoaded(world, systems);
            Assert.Equal((2, 5), (g.idleLevel.Value, g.idleExperience.Value));
        }
        Assert.Equal(collected, g.GetEntityWithIdleArea(0, 0)!.idleLastCollected.Value);
        Assert.Equal(collected, g.GetEntityWithIdleArea(1, 0)!.idleLastCollected.Value);
        Assert.Equal(4, g.GetEntityWithIdleDecoration(0, 0, 0)!.idleStructureAdsWatched.Value);
        Assert.True(g.GetEntityWithIdleIsland(1)!.isIdleIslandUnlocked);
        // The property carries the experience left within the level, as text, and not the total of
        // 35. The last entry is read because each load may add more properties before it.
        Assert.Equal(("idle_xp", "5"), world.Currency.Analytics.UserProperties[^1]);
    }

    [Fact]
    public void Experience_requests_add_up_and_fly_at_most_the_configured_particles_from_their_source()
    {
        // The limit of 20 particles is what cuts the flight of the 500 request; requests below it
        // fly one particle per point.
        using var currency = new CurrencyWorld(new Dictionary<string, object?> { ["FlyingMoneyParticles"] = 20, ["SecondaryCurrencies"] = Array.Empty<ICurrencyDefinition>() });
        var game = currency.Game;
        var systems = EventsWorld.Start(new IdleGainExperienceSystem(currency.Contexts));
        game.CollectExperienceAt(new Vector2(10, 20), 500);
        game.CollectExperienceAt(new Vector2(30, 40), 3);
        game.CollectExperience(7);
        game.CollectExperienceAt(new Vector2(50, 60), 0);
        game.CollectExperienceAt(Vector3.Zero, 4);
        // A single pass handles the five waiting requests: 500 + 3 + 7 + 0 + 4 = 514. The particle
        // limit affects the flights only, never the amount gained.
        systems.Execute();

        Assert.Equal(514, game.idleExperience.Value);
        // Positions are compared for the first two flights only, since those were given as screen
        // points and must arrive unchanged.
        Assert.Equal([(new Vector2(10, 20), 20), (new Vector2(30, 40), 3)],
            currency.Flights.OrderBy(f => f.creationIndex).Take(2).Select(f => (f.startFlyingParticles.ScreenPosition, f.startFlyingParticles.Amount)));
        // The world point goes through the camera; the request without a source flies nothing, one of no experience
        // an empty flight.
        Assert.Equal([20, 3, 0, 4], currency.Flights.OrderBy(f => f.creationIndex).Select(f => f.startFlyingParticles.Amount));
        Assert.All(currency.Flights, f => Assert.Equal(FlyingParticleTypeCollection.Experience, f.startFlyingParticles.Type));
    }

    [Fact]
    public void Upgrades_report_their_kind_and_price_and_opening_or_levelling_up_sends_no_event()
    {
        using var world = World();
        world.Currency.Wallet.AddCurrency("GC", 40);
        // Puts a price of 150 on the building entity, which is the cost its report carries below.
        // The decoration and the island upgrade get no such price and report 0.
        world.Game.GetEntityWithIdleBuilding(0, 0, 0)!.AddIdleCurrencyCosts(150);
        var tracking = Tracking.Instance!;
        tracking.TrackOpenIdleWorld();
        tracking.TrackIdleLevelUp(3);
        tracking.TrackIdleUpgradeDecoration(0, 0, 0, 1);
        tracking.TrackIdleUpgradeIsland(0, 0, 0, 1);
        tracking.TrackIdleUpgradeBuilding(0, 0, 0, 2);

        // The opening and level-up calls above ran against the same analytics, so an event from
        // either would show here under another name.
        Assert.All(world.Currency.Analytics.Events, e => Assert.Equal("idle_upgrade", e.Name));
        // The last part of the id repeats the kind's number, 1 for a decoration, 2 for an island
        // upgrade and 0 for a building; it is not the level, as the building was reported with
        // level 2. Kind, cost and balance are converted to long so the comparison does not depend
        // on their boxed number type.
        Assert.Equal(
            [("0_0_1", 1L, "ad", 0L, 40L), ("0_0_2", 2L, "ad", 0L, 40L), ("0_0_0", 0L, "coins", 150L, 40L)],
            world.Events("idle_upgrade").Select(e => ((string)e["id"], Convert.ToInt64(e["type"]), (string)e["purchase_type"], Convert.ToInt64(e["cost"]), Convert.ToInt64(e["balance"]))));
    }

    [Fact]
    public void Scene_behaviours_follow_the_mute_and_the_idle_world_from_their_listener_entities()
    {
        using var world = World();
        var c = world.Contexts;
        // These systems carry a changed flag to the listeners, so a view reacts to a change only
        // after they have run.
        var events = EventsWorld.Start(new AnyMutedEventSystem(c), new AnyMutedRemovedEventSystem(c), new AnyIdleWorldEventSystem(c), new AnyIdleWorldRemovedEventSystem(c));

        // Created while muted, the surf starts muted, then follows the setting.
        c.audio.isMuted = true;
        var surf = new SceneObject("Surf");
        var source = surf.AddComponent(new AudioSource(new SilentAudioBackend()));
        surf.AddComponent(new AmbientAudioView { _audioSource = source });
        // No system has run yet, so the view must have read the current mute state itself when it
        // was added.
        Assert.True(source.Mute);
        c.audio.isMuted = false;
        EventsWorld.Run(events);
        Assert.False(source.Mute);

        var button = new SceneObject("Button");
        button.AddComponent<DisableOnIdleView>();
        world.Game.isIdleWorld = true;
        EventsWorld.Run(events);
        // The object is switched off as a whole, yet its listener still has to hear the later
        // change that switches it on again.
        Assert.False(button.ActiveSelf);
        // One made while the world is open only follows the next change.
        var late = new SceneObject("Late");
        late.AddComponent<DisableOnIdleView>();
        Assert.True(late.ActiveSelf);
        world.Game.isIdleWorld = false;
        EventsWorld.Run(events);
        Assert.True(button.ActiveSelf);
        Assert.True(late.ActiveSelf);
        // The second opening is the first one that happens while the late object listens, so only
        // now is it switched off.
        world.Game.isIdleWorld = true;
        EventsWorld.Run(events);
        Assert.False(late.ActiveSelf);

        // Destroyed, the views take their listener entities with them.
        var listeners = c.audio.GetEntities().Length;
        surf.Destroy();
        // Exactly one entity may go, the listener of the destroyed view; one left behind would
        // keep receiving changes for an object that no longer exists.
        Assert.Equal(listeners - 1, c.audio.GetEntities().Length);
    }
}
