using System.Numerics;
using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The idle island in the running game: income and collection, paid upgrades, the build panel and the save across a restart.</summary>
public class IdleGameTests
{
    private static IBackendWallet Wallet => BackendService.Instance.GetWallet()!;

    private static void SetBalance(int balance)
    {
        var current = Wallet.GetBalance("GC");
        if (current > balance) Wallet.TryTakeCurrency("GC", current - balance);
        else Wallet.AddCurrency("GC", balance - current);
    }

    private static void Level(GameEntity structure, int level) => structure.ReplaceIdleStructureLevel(level);

    /// <summary>The game in level play with the user data loaded (the load replaces every idle value from the save).</summary>
    private static GameHarness Boot(string? data = null)
    {
        var game = GameHarness.Boot(data);
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 300, "the user data loaded");
        // A player who has seen the tutorial: a jump past its levels would end it and open the daily rewards calendar.
        game.Game.isTutorialComplete = true;
        game.RunFrames(3);
        return game;
    }

    [Fact]
    public void An_area_earns_its_buildings_incomes_raised_by_the_islands_bonus_levels_and_pays_them_when_collected()
    {
        using var game = Boot();
        var g = game.Game;
        Level(g.GetEntityWithIdleDecoration(0, 0, 0)!, 3);
        Level(g.GetEntityWithIdleIslandUpgrade(0, 1, 0)!, 1);
        // A decoration of another island never counts.
        Level(g.GetEntityWithIdleDecoration(1, 0, 0)!, 3);
        game.RunFrames(2);
        g.GetEntityWithIdleBuilding(0, 1, 0)!.ReplaceIdleCurrencyGain(40);
        g.GetEntityWithIdleBuilding(0, 1, 1)!.ReplaceIdleCurrencyGain(60);
        game.RunFrames(2);
        var area = g.GetEntityWithIdleArea(0, 1)!;
        Assert.Equal(120, area.idleAreaCurrencyGain.Value);

        area.ReplaceIdleLastCollected(TimeService.Instance.UtcNow.AddDays(-3));
        game.RunFrames(2);
        Assert.True(area.isIdleAreaReadyToCollect);
        var balance = Wallet.GetBalance("GC");
        var total = game.Contexts.gameState.totalIdleCollect.Value;
        area.doIdleAreaCollect = true;
        game.RunFrames(2);

        // Waiting days still pays one income.
        Assert.Equal(balance + 120, Wallet.GetBalance("GC"));
        Assert.Equal(total + 120, game.Contexts.gameState.totalIdleCollect.Value);
        Assert.Equal(120, g.idleCollectCurrency.Value);
        Assert.False(area.isIdleAreaReadyToCollect);
        var receive = game.Events("currency_receive")[^1];
        Assert.Equal(("idle", "0_1", 120L), ((string)receive.Get("location")!, (string)receive.Get("details")!, Convert.ToInt64(receive.Get("amount"))));
        Assert.Equal(total + 120, BackendService.Instance.GetUserData()!.GetInt(IdleService.TotalIdleCollectKey));
        // The lifetime-value request reads the total and the levels of every kind of structure, on any island.
        var privacy = PrivacyService.Instance!;
        Assert.Equal(total + 120, privacy.RetrieveValue(PrivacyService.LtvParam.IdleCollect, -1));
        Assert.Equal(7, privacy.RetrieveValue(PrivacyService.LtvParam.IdleUpgrades, -1));
    }

    [Fact]
    public void A_building_goes_up_a_level_only_when_its_coins_are_taken_and_the_purchase_is_reported()
    {
        using var game = Boot();
        var building = game.Game.GetEntityWithIdleBuilding(0, 2, 1)!;
        building.ReplaceIdleCurrencyCosts(150);
        SetBalance(149);
        building.doIdleBuyStructureUpgrade = true;
        game.RunFrames(2);
        Assert.Equal(0, building.idleStructureLevel.Value);
        Assert.Empty(game.Events("idle_upgrade"));

        building.ReplaceIdleCurrencyCosts(150);
        SetBalance(190);
        building.doIdleBuyStructureUpgrade = true;
        game.RunFrames(2);

        Assert.Equal(1, building.idleStructureLevel.Value);
        Assert.Equal(40, Wallet.GetBalance("GC"));
        var upgrade = game.Events("idle_upgrade").Single();
        Assert.Equal("0_2_0", upgrade.Get("id"));
        Assert.Equal((0L, 2L, 0L, "coins", 150L, 40L),
            (Convert.ToInt64(upgrade.Get("island")), Convert.ToInt64(upgrade.Get("area")), Convert.ToInt64(upgrade.Get("type")), (string)upgrade.Get("purchase_type")!,
                Convert.ToInt64(upgrade.Get("cost")), Convert.ToInt64(upgrade.Get("balance"))));
        var spend = game.Events("currency_spend")[^1];
        Assert.Equal(("idle_upgrade", "0_2_1"), ((string)spend.Get("location")!, (string)spend.Get("details")!));
        // The level brings its experience.
        Assert.Equal(20, game.Game.idleExperience.Value);
    }

    [Fact]
    public void Two_buildings_bought_in_one_frame_both_rise_with_one_sound_and_a_video_count_short_of_its_cost_pays_nothing()
    {
        using var game = Boot();
        var buyable = game.Game.GetGroup(GameMatcher.IdleBuilding).GetEntities().Where(b => b.isIdleStructureUpgradable && b.hasIdleCurrencyCosts).Take(2).ToArray();
        Assert.Equal(2, buyable.Length);
        var watched = game.Game.GetGroup(GameMatcher.IdleCurrencyGain).GetEntities().First(b => !buyable.Contains(b));
        var clip = global::Kestrow.Views.AssetCatalog.Assets.LoadAudioClip(game.Contexts.config.idle.SfxUpgradeStructure);
        Assert.NotNull(clip);
        var (sounds, refreshes) = (0, 0);
        game.Contexts.audio.GetGroup(AudioMatcher.Audio).OnEntityAdded += (_, e, _, _) => sounds += e.audio.AudioClip == clip ? 1 : 0;
        game.Game.GetGroup(GameMatcher.IdleCurrencyGain).OnEntityUpdated += (_, e, _, _, _) => refreshes += e == watched ? 1 : 0;
        var levels = buyable.Select(b => b.idleStructureLevel.Value).ToArray();
        SetBalance(buyable.Sum(b => b.idleCurrencyCosts.Value));
        foreach (var b in buyable) b.doIdleBuyStructureUpgrade = true;
        game.RunFrames(1);
        Assert.Equal(levels.Select(l => l + 1), buyable.Select(b => b.idleStructureLevel.Value));
        Assert.Equal((1, 1, 0), (sounds, refreshes, Wallet.GetBalance("GC")));

        var decoration = game.Game.GetEntityWithIdleDecoration(0, 0, 0)!;
        decoration.ReplaceIdleAdCosts(3);
        var level = decoration.idleStructureLevel.Value;
        decoration.ReplaceIdleStructureAdsWatched(2);
        game.RunFrames(2);
        Assert.Equal((level, 2), (decoration.idleStructureLevel.Value, decoration.idleStructureAdsWatched.Value));
        decoration.ReplaceIdleStructureAdsWatched(3);
        game.RunFrames(1);
        Assert.Equal((level + 1, 0), (decoration.idleStructureLevel.Value, decoration.idleStructureAdsWatched.Value));
    }

    // Decorations are generated with an ad cost of 0: the counter, replaced with itself, brings the decoration back
    // each frame, so one video raises it to its top level; an island upgrade's level cost is never asked.
    [Fact]
    public void One_video_raises_a_decoration_to_its_top_and_an_island_upgrade_needs_only_completed_levels_at_all()
    {
        using var game = Boot();
        var decoration = game.Game.GetEntityWithIdleDecoration(0, 0, 0)!;
        Assert.Equal(0, decoration.idleAdCosts.Value);
        decoration.ReplaceIdleStructureAdsWatched(decoration.idleStructureAdsWatched.Value + 1);
        game.RunFrames(decoration.idleStructureMaxLevel.Value + 2);
        Assert.Equal((decoration.idleStructureMaxLevel.Value, 1), (decoration.idleStructureLevel.Value, decoration.idleStructureAdsWatched.Value));
        Assert.True(decoration.isIdleStructureMaxed);

        var upgrade = game.Game.GetEntityWithIdleIslandUpgrade(0, 1, 0)!;
        var levels = new IdleUpgradeStructureWithLevelsSystem(game.Contexts);
        var completed = game.Game.completedLevels.Value;
        game.Game.RemoveCompletedLevels();
        upgrade.doIdleBuyStructureUpgrade = true;
        levels.Execute();
        Assert.False(upgrade.doIdleStructureUpgrade);
        upgrade.doIdleBuyStructureUpgrade = false;
        game.Game.ReplaceCompletedLevels(completed);

        game.Game.ReplaceCompletedLevels(0);
        Assert.True(upgrade.idleLevelCosts.Value > 0);
        upgrade.doIdleBuyStructureUpgrade = true;
        game.RunFrames(2);
        upgrade.doIdleBuyStructureUpgrade = true;
        game.RunFrames(2);
        Assert.Equal(2, upgrade.idleStructureLevel.Value);
    }

    [Fact]
    public void An_area_whose_garden_is_complete_shows_the_islands_income_bonus()
    {
        using var game = Boot();
        foreach (var area in new[] { 0, 1, 2 }) Level(game.Game.GetEntityWithIdleDecoration(0, area, 0)!, 3);
        game.RunFrames(2);
        game.Game.CreateEntity().isIdleOpenWorld = true;
        game.RunUntil(() => game.App.Find<IdleBuildUiView>() is not null, 120, "the build panel");
        IdleUiView.Select(game.Contexts, game.Game.GetEntityWithIdleArea(0, 0)!);
        game.RunFrames(2);

        var rows = game.App.Get<IdleBuildUiView>().ShownRows;
        Assert.Equal(3, rows.Count);
        // The closing row counts the area's own decoration and island-upgrade levels: a garden of 3 levels.
        Assert.Equal("Island income +15%", Assert.IsType<IdleHollowUiView>(rows[^1]).Label!.Text);
    }

    [Fact]
    public void The_island_survives_a_restart_and_its_coins_ripen_while_the_game_is_closed()
    {
        string data;
        using (var game = Boot())
        {
            game.KeepData = true;
            data = game.DataDirectory;
            SetBalance(1000);
            var building = game.Game.GetEntityWithIdleBuilding(0, 0, 0)!;
            IdleBuildingUiView.BuyBuilding(game.Contexts, building);
            game.RunFrames(2);
            IdleBuildingUiView.BuyBuilding(game.Contexts, building);
            game.RunFrames(2);
            Level(game.Game.GetEntityWithIdleDecoration(0, 1, 0)!, 1);
            game.Game.GetEntityWithIdleIsland(1)!.isIdleIslandUnlocked = true;
            game.RunFrames(3);
            Assert.Equal(2, building.idleStructureLevel.Value);
            Assert.False(game.Game.GetEntityWithIdleArea(0, 0)!.isIdleAreaReadyToCollect);
        }
        {
            using var restarted = Boot(data);
            var g = restarted.Game;
            Assert.Equal(2, g.GetEntityWithIdleBuilding(0, 0, 0)!.idleStructureLevel.Value);
            Assert.Equal(1, g.GetEntityWithIdleDecoration(0, 1, 0)!.idleStructureLevel.Value);
            Assert.True(g.GetEntityWithIdleIsland(1)!.isIdleIslandUnlocked);
            var area = g.GetEntityWithIdleArea(0, 0)!;
            // Two house levels earn 80; the garden level on the same island adds 5%.
            Assert.Equal(84, area.idleAreaCurrencyGain.Value);
            // 10 + 10 for the house levels and 15 for the garden: level 1 needs 30.
            Assert.Equal(5, g.idleExperience.Value);
            Assert.Equal(1, g.idleLevel.Value);
            // The restarted clock is later than the cooldown: the coins waited while the game was closed.
            area.ReplaceIdleLastCollected(TimeService.Instance.UtcNow.AddMinutes(-10));
            restarted.RunFrames(2);
            Assert.True(area.isIdleAreaReadyToCollect);
        }
    }

    [Fact]
    public void An_unreadable_save_is_logged_kept_aside_and_replaced()
    {
        using var game = Boot();
        var userData = BackendService.Instance.GetUserData()!;
        userData.SetString(IdleService.IdleKey, "{ not json");
        IdleService.UpdateIdleSave(save => save.SetBuildingLevel(0, 0, 0, 2));
        Assert.Equal("{ not json", userData.GetString(IdleService.UnreadableIdleKey));
        Assert.Equal(2, IdleService.ReadIdleSave()!.GetBuildingLevel(0, 0, 0));
    }

    // Legacy area times and video counters carry no island index, as the record's own keys do.
    [Fact]
    public void Legacy_keys_move_into_the_record_and_island_free_ones_stay_shared()
    {
        using var game = Boot();
        var prefs = GamePreferences.Store;
        prefs.SetInt("Game.Idle.Building.2-1.Level", 4);
        prefs.SetInt("Game.Idle.Island.1.Unlocked", 5);
        prefs.SetString("Game.Idle.Area.0.LastCollected", "1234");
        prefs.SetInt("Game.Idle.Decoration.0-0.AdsWatched", 2);
        new IdleUserDataMigrationSystem(game.Contexts).Initialize();

        var save = IdleService.ReadIdleSave()!;
        Assert.Equal(4, save.GetBuildingLevel(0, 2, 1));
        Assert.False(save.GetIslandUnlocked(1));
        Assert.Equal("1234", save.areaLastCollected["0"]);
        Assert.Equal(2, save.GetDecorationAdsWatched(0, 0));
        foreach (var key in new[] { "Game.Idle.Building.2-1.Level", "Game.Idle.Building.0-2-1.Level", "Game.Idle.Island.1.Unlocked", "Game.Idle.Area.0.LastCollected", "Game.Idle.Decoration.0-0.AdsWatched" })
            Assert.False(prefs.HasKey(key), key);
    }

    // The newer key beats the oldest one, and a legacy value beats what the record already held.
    [Fact]
    public void A_second_generation_key_wins_over_the_first_and_over_the_record()
    {
        using var game = Boot();
        var prefs = GamePreferences.Store;
        IdleService.UpdateIdleSave(save => save.SetBuildingLevel(0, 0, 0, 1));
        prefs.SetInt("Game.Idle.Building.0-0.Level", 7);
        prefs.SetInt("Game.Idle.Building.0-0-0.Level", 3);
        new IdleUserDataMigrationSystem(game.Contexts).Initialize();

        Assert.Equal(3, IdleService.ReadIdleSave()!.GetBuildingLevel(0, 0, 0));
        Assert.False(prefs.HasKey("Game.Idle.Building.0-0.Level"));
        Assert.False(prefs.HasKey("Game.Idle.Building.0-0-0.Level"));
    }

    [Fact]
    public void The_island_tab_opens_the_world_over_the_paused_game_and_home_brings_the_level_track_back()
    {
        using var game = Boot();
        game.Game.ReplaceCompletedLevels(6);
        game.RunFrames(2);
        var bar = game.App.Get<MenuBarView>();
        var pipeline = EngineGraphics.RenderPipeline;
        bar.OnTabPressed(MenuBarTab.Idle);
        game.RunUntil(() => game.Game.isIdleWorld && game.App.Find<IdleIslandView>() is not null, 120, "the idle world");
        game.RunFrames(2);
        Assert.True(game.Contexts.gameState.isPause);
        Assert.False(game.Game.camera.Value.SceneObject.ActiveSelf);
        var light = game.Game.directionalLightEntity!.view.Value.gameObject;
        Assert.False(light.ActiveSelf);
        Assert.Equal(3, game.Host.Scenes.GetSceneByName(IdleWorldScene.SceneName)!.RootObjects.Single(o => o.Name == "IdleWorld").GetComponentsInChildren<IdleIslandView>(includeInactive: false).Count());
        Assert.NotNull(game.App.Find<IdleUiView>());
        Assert.Equal(IdleWorldScene.RenderPipelineName, EngineGraphics.RenderPipeline!.Name);
        // The build button bounces for its first 5 s on screen; hidden before then, it starts over when shown again.
        var buy = game.App.Get<IdleWorldBuyButton>();
        Assert.True(buy.IsAttentionPending && buy._animations.All(a => a.Active));
        buy.SceneObject.SetActive(false);
        Assert.False(buy.IsAttentionPending);
        buy.SceneObject.SetActive(true);
        game.RunFrames(240);
        Assert.True(buy.IsAttentionPending && buy._animations.All(a => a.Active));
        game.RunFrames(90);
        Assert.False(buy.IsAttentionPending || buy._animations.Any(a => a.Active));
        // The surf follows the game's mute; the lighthouse beam turns a quarter turn a second.
        var surf = game.App.Get<AmbientAudioView>()._audioSource!;
        Assert.Equal(game.Contexts.audio.isMuted, surf.Mute);
        game.Contexts.audio.isMuted = !game.Contexts.audio.isMuted;
        game.RunFrames(1);
        Assert.Equal(game.Contexts.audio.isMuted, surf.Mute);
        var beam = new Platform.Scene.SceneObject("Beam");
        game.Host.Scenes.ActiveScene!.Add(beam);
        beam.AddComponent(new AutoRotateView { _rotation = new System.Numerics.Vector3(0, 90, 0) });
        game.RunFrames(30);
        Assert.Equal(45f, beam.Transform.LocalEulerAngles.Y, 0);

        bar.OnTabPressed(MenuBarTab.Home);
        game.RunUntil(() => !game.Game.isIdleWorld && !game.Game.hasIdleRevertProperties, 120, "the world closed");
        Assert.Same(pipeline, EngineGraphics.RenderPipeline);
        game.RunFrames(2);
        Assert.False(game.Contexts.gameState.isPause);
        Assert.True(game.Game.camera.Value.SceneObject.ActiveSelf);
        Assert.True(light.ActiveSelf);
        Assert.Null(game.App.Find<IdleUiView>());
        Assert.Null(game.App.Find<IdleIslandView>());
        // The islands let go of their views and get new ones on the next visit.
        Assert.All(game.Game.GetGroup(GameMatcher.IdleIsland).GetEntities(), island => Assert.False(island.hasView || island.isIdleIslandLoaded || island.hasAssetReference || island.hasAsyncOperationHandle || island.hasAsset));
    }

    [Fact]
    public void A_house_bought_while_shown_is_built_under_the_camera_and_the_panel_comes_back_on_its_area()
    {
        using var game = BootInWorld(1000);
        var building = game.Game.GetEntityWithIdleBuilding(0, 0, 1)!;
        var view = game.App.Get<IdleIslandView>().Structures.Single(s => s.Entity == building);
        var area = game.Game.GetEntityWithIdleArea(0, 0)!;
        IdleUiView.Select(game.Contexts, area);
        game.RunFrames(2);
        var bubble = game.App.Get<IdleUiView>().AreaWorldUis[area];
        var bubbleHeight = bubble.Height;

        IdleBuildingUiView.BuyBuilding(game.Contexts, building);
        game.RunFrames(3);
        Assert.True(view.IsBuilding);
        // The area's bubble stands one unit over its tallest house, measured whole while the new one is still hidden.
        Assert.True(bubble.Height > bubbleHeight);
        Assert.False(game.Game.hasIdleAreaSelected);
        Assert.Equal(view.Transform.Position, game.Game.idleCameraTargetPosition.Value);
        Assert.False(view.Visuals!.ActiveSelf);

        // The house grows out of a burst of confetti, under the idle world's own camera.
        game.RunUntil(() => game.App.Find<IdleUpgradeConfettiView>() is not null, 120, "the confetti");
        Assert.All(game.App.Get<IdleUpgradeConfettiView>().SceneObject.GetComponentsInChildren<Platform.World.MeshRenderer>(), r => Assert.Equal(IdleWorldView.Layer, r.Layer));
        game.RunUntil(() => !view.IsBuilding, 180, "the house built");
        Assert.True(view.Visuals!.ActiveSelf);
        Assert.False(game.Game.hasIdleCameraTargetPosition);
        Assert.Equal((0, 0), (game.Game.idleAreaSelected.IslandIndex, game.Game.idleAreaSelected.AreaIndex));
        // A second purchase in the middle of a sequence ends it and starts the next one.
        IdleBuildingUiView.BuyBuilding(game.Contexts, building);
        game.RunFrames(10);
        IdleBuildingUiView.BuyBuilding(game.Contexts, building);
        game.RunFrames(3);
        Assert.Equal(3, building.idleStructureLevel.Value);
        Assert.True(view.IsBuilding);
        // The look of level 1 is gone; that of level 2, not yet shown, waits hidden for that of level 3 to replace it.
        var looks = view.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "Visuals" && !o.IsDestroyed).ToList();
        Assert.Equal([false, false], looks.Select(o => o.ActiveSelf));
        game.RunUntil(() => !view.IsBuilding, 180, "the third level built");
        Assert.Same(view.Visuals, view.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Visuals" && !o.IsDestroyed));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0.97f, 1.05f)]
    public void A_built_house_breathes_between_its_scales(float t, float xz, float y)
    {
        using var game = Boot();
        var scale = IdleBuildingView.BreathScale(game.Contexts.config.idle, t);
        Assert.Equal(xz, scale.X, 3);
        Assert.Equal(y, scale.Y, 3);
        Assert.Equal(scale.X, scale.Z);
    }

    // With three looks the higher levels cycle through looks 1 to 3; level 0 is the empty plot.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    [InlineData(7, 1)]
    public void A_buildings_look_cycles_through_the_configured_number_of_looks(int level, int look) =>
        Assert.Equal(look, IdleBuildingView.VisualIndex(level, 3));

    [Fact]
    public void A_buildings_sign_swings_twelve_degrees_each_way_once_a_swing_and_its_roof_takes_its_tint_and_level_material()
    {
        Assert.Equal(12f, IdleBuildingAssetView.SignAngles(0.25f).Z, 3);
        Assert.Equal(-12f, IdleBuildingAssetView.SignAngles(0.75f).Z, 3);

        // In the world each built house's sign swings on its own, out of step with the others.
        using var game = BootInWorld(0);
        var island = (IdleIslandView)game.Game.GetEntityWithIdleIsland(0)!.view.Value;
        foreach (var i in new[] { 0, 1 }) Level(game.Game.GetEntityWithIdleBuilding(0, 0, i)!, 1);
        var houses = island.Structures.OfType<IdleBuildingView>().Take(2).ToList();
        game.RunFrames(2);
        game.RunUntil(() => houses.All(h => !h.IsBuilding), 240, "the houses built");
        var signs = houses.Select(v => v.Visuals!.GetComponent<IdleBuildingAssetView>()!).ToList();
        Assert.NotEqual(signs[0]._t, signs[1]._t);
        var before = signs[0].SignParent!.LocalEulerAngles.Z;
        var phase = signs[0]._t;
        game.RunFrames(30);
        Assert.True(signs[0]._t > phase);
        Assert.NotEqual(before, signs[0].SignParent!.LocalEulerAngles.Z);
        // Read back as 0 to 360 degrees: a swing to the other side shows as 348 to 360.
        Assert.All(signs, s => Assert.InRange((s.SignParent!.LocalEulerAngles.Z + 180) % 360 - 180, -12.001f, 12.001f));

        // The roof takes the area's tint (island 0, area 0: the first colour) and the material of the house's level.
        var config = game.Contexts.config.idle;
        Level(houses[0].Entity!, 2);
        game.RunFrames(2);
        game.RunUntil(() => !houses[0].IsBuilding, 240, "the second level built");
        var roof = houses[0].Visuals!.GetComponent<IdleBuildingAssetView>()!.RendererToColor!;
        Assert.Equal(config.BuildingMaterials[1].Name, roof.Material.Name);
        Assert.Equal(config.BuildingColors[0], roof.DrawColor);
    }

    /// <summary>
    /// A tap on an area's ground opens its panel, the panel's close shuts it, and a tap on the sky after a second
    /// opening shuts it too; the area's bubble stands over the "Tap to build" hints and hides while the panel is open.
    /// </summary>
    [Fact]
    public void A_tap_on_an_areas_ground_opens_its_panel_and_its_bubble_stands_over_the_hints()
    {
        using var game = BootInWorld(1000);
        var ui = game.App.Get<IdleUiView>();
        var bubble = ui.AreaWorldUis[game.Game.GetEntityWithIdleArea(0, 0)!];
        // No bubble over an area that earns nothing yet; one once its first house is built.
        Assert.False(bubble.IsVisible);
        Level(game.Game.GetEntityWithIdleBuilding(0, 0, 0)!, 1);
        game.RunUntil(() => bubble.IsVisible, 240, "the bubble of an earning area");
        // The ground of the first house's plot, as the player sees it.
        var camera = game.Game.idleWorldCamera.Value;
        var plot = camera.WorldToScreenPoint(game.Game.GetEntityWithIdleBuilding(0, 0, 1)!.position3.Value);
        var tap = new System.Numerics.Vector2(plot.X, game.App.Backend.ScreenHeight - plot.Y);
        game.App.Backend.Idle().Tap(tap);
        game.RunFrames(60);
        Assert.Equal((0, 0), (game.Game.idleAreaSelected.IslandIndex, game.Game.idleAreaSelected.AreaIndex));
        Assert.False(bubble.IsVisible);
        game.App.Tap(game.App.Get<IdleBuildUiView>().CloseButton!);
        game.RunFrames(60);
        Assert.False(game.Game.hasIdleAreaSelected);
        Assert.True(bubble.IsVisible);
        var holder = bubble.Transform.Parent!;
        var siblings = Enumerable.Range(0, holder.Parent!.ChildCount).Select(i => holder.Parent!.GetChild(i)).ToList();
        Assert.All(ui.BuildHints.Values, hint => Assert.True(siblings.IndexOf(hint.SceneObject.Transform) < siblings.IndexOf(holder)));

        game.App.Backend.Idle().Tap(tap);
        game.RunFrames(60);
        Assert.True(game.Game.hasIdleAreaSelected);
        game.App.Backend.Idle().Tap(new System.Numerics.Vector2(20, 260));
        game.RunFrames(10);
        Assert.False(game.Game.hasIdleAreaSelected);
    }

    private sealed class DeselectCount : IAnyIdleAreaSelectedRemovedListener
    {
        public int Count;

        public void OnAnyIdleAreaSelectedRemoved(GameEntity entity) => Count++;
    }

    /// <summary>A tap on another area moves the selection there with no deselection between; a tap on the selected one closes it and lets the camera go.</summary>
    [Fact]
    public void A_tap_on_an_area_view_moves_the_selection_and_a_tap_on_the_selected_one_ends_it()
    {
        using var game = BootInWorld(1000);
        var areas = ((IdleIslandView)game.Game.GetEntityWithIdleIsland(0)!.view.Value).Areas;
        var deselections = new DeselectCount();
        game.Game.CreateEntity().AddAnyIdleAreaSelectedRemovedListener(deselections);

        areas[0].Tap();
        game.RunFrames(2);
        areas[1].Tap();
        game.RunFrames(2);
        Assert.Equal((0, 1), (game.Game.idleAreaSelected.IslandIndex, game.Game.idleAreaSelected.AreaIndex));
        Assert.Equal(0, deselections.Count);
        Assert.True(game.Game.hasIdleCameraTargetPosition);

        areas[1].Tap();
        game.RunFrames(2);
        Assert.False(game.Game.hasIdleAreaSelected);
        Assert.False(game.Game.hasIdleCameraTargetPosition);
        Assert.Equal(1, deselections.Count);
    }

    [Fact]
    public void The_free_collect_all_shows_the_plain_total_while_an_area_is_ready_and_goes_inactive_once_faded_out()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-idle-free-").FullName;
        RemoteValues.WriteTo(data, ("Kestrow_EnableIdleFreeClaimAllButton", "true"));
        using var game = Boot(data);
        game.Game.ReplaceCompletedLevels(6);
        game.RunFrames(2);
        OpenWorld(game);
        var button = game.App.Get<IdleUiView>().SceneObject.GetComponentsInChildren<FreeIdleCollectAllButton>(includeInactive: true).Single();
        game.RunFrames(60);
        Assert.False(button.SceneObject.ActiveSelf);

        var area = game.Game.GetEntityWithIdleArea(0, 0)!;
        area.ReplaceIdleAreaCurrencyGain(35);
        area.ReplaceIdleLastCollected(TimeService.Instance.UtcNow.AddDays(-1));
        game.RunFrames(60);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(1f, button._canvasGroup!.Alpha, 2);
        Assert.Equal("35", button._amount!.Text);

        var balance = Wallet.GetBalance("GC");
        button.CollectAll();
        game.RunFrames(60);
        Assert.Equal(balance + 35, Wallet.GetBalance("GC"));
        Assert.Equal(35, game.Game.idleCollectCurrency.Value);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Structure_state_follows_the_levels_the_island_unlocks_and_the_area_before()
    {
        using var game = Boot();
        var g = game.Game;
        Assert.All(g.GetEntitiesWithIdleBuilding(0, 0), b => Assert.True(b.isIdleStructureUnlockable));

        // A level past the table picks its last entry for both configurations and counts as maxed.
        var house = g.GetEntityWithIdleBuilding(0, 0, 0)!;
        var top = house.idleStructureMaxLevel.Value;
        var table = house.idleStructureConfigs.Value;
        Level(house, top + 3);
        game.RunFrames(1);
        Assert.Same(table[top], house.idleStructureConfig.Value);
        Assert.Same(table[top], house.idleStructureNextConfig.Value);
        Assert.True(house.isIdleStructureMaxed);
        Assert.False(house.isIdleStructureUpgradable);

        // On a locked island only buildings are held back.
        var island = g.GetEntityWithIdleIsland(1)!;
        Assert.False(island.isIdleIslandUnlocked);
        var building = g.GetEntityWithIdleBuilding(1, 0, 0)!;
        Assert.True(building.isIdleStructureLocked);
        Assert.False(building.isIdleStructureUpgradable);
        Assert.All(g.GetEntitiesWithIdleDecoration(1, 0), d => Assert.True(d.isIdleStructureUpgradable));

        // The first area of an island follows building 0 of the previous island's last area.
        var gate = g.GetEntityWithIdleBuilding(0, game.Contexts.config.idle.IdleIslands[0].Areas.Length - 1, 0)!;
        Assert.False(building.isIdleStructureUnlockable);
        Level(gate, gate.idleStructureMaxLevel.Value);
        game.RunFrames(2);
        Assert.True(building.isIdleStructureUnlockable);

        island.isIdleIslandUnlocked = true;
        game.RunFrames(1);
        Assert.False(building.isIdleStructureLocked);
        Assert.True(building.isIdleStructureUpgradable);
    }

    /// <summary>The game past the island's level with <paramref name="balance"/> coins, the island shown.</summary>
    private static GameHarness BootInWorld(int balance)
    {
        var game = Boot();
        game.Game.ReplaceCompletedLevels(6);
        SetBalance(balance);
        game.RunFrames(2);
        OpenWorld(game);
        return game;
    }

    private static void OpenWorld(GameHarness game)
    {
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        game.RunUntil(() => game.Game.isIdleWorld && game.App.Find<IdleIslandView>() is not null && game.App.Find<IdleUiView>() is not null, 120, "the idle world");
        game.RunFrames(2);
    }

    [Fact]
    public void An_island_that_opened_while_away_plays_its_unlock_once_under_the_camera()
    {
        using var game = Boot();
        game.Game.ReplaceCompletedLevels(14);
        game.RunFrames(2);
        var island = game.Game.GetEntityWithIdleIsland(1)!;
        Assert.True(island.isIdleIslandUnlocked);
        OpenWorld(game);
        // The sign the first island raises about the second plays it.
        var sign = ((IdleIslandView)game.Game.GetEntityWithIdleIsland(0)!.view.Value).UnlockView!;
        Assert.Same(island, sign.LinkedEntity);
        Assert.True(sign.Unlocking);
        Assert.True(game.Game.hasIdleCameraTargetPosition);

        game.RunUntil(() => !sign.Unlocking, 180, "the unlock played");
        Assert.False(sign.SceneObject.ActiveSelf);
        Assert.True(island.isIdleIslandUnlockSeen);
        Assert.False(game.Game.hasIdleCameraTargetPosition);
        game.RunFrames(1);
        Assert.True(IdleService.ReadIdleSave()!.GetIslandUnlockSeen(1));
        // The first island opens with the world and never plays one.
        Assert.False(game.Game.GetEntityWithIdleIsland(0)!.isIdleIslandUnlockSeen);
        game.RunFrames(5);
        Assert.False(sign.Unlocking);
    }

    [Fact]
    public void A_level_up_bursts_behind_the_level_bar_and_a_house_to_buy_makes_its_area_bounce_and_its_plot_hint()
    {
        using var game = BootInWorld(0);
        var bar = game.App.Get<IdleLevelUiView>();
        game.Game.ReplaceIdleLevel(game.Game.idleLevel.Value + 1);
        game.RunFrames(2);
        Assert.True(bar._levelUpEffect!.SceneObject.ActiveSelf);
        game.RunFrames(60);
        Assert.False(bar._levelUpEffect.SceneObject.ActiveSelf);

        var ui = game.App.Get<IdleUiView>();
        var actionRequired = ui.AreaWorldUis[game.Game.GetEntityWithIdleArea(0, 0)!].Transform.Parent!.SceneObject.GetComponent<UiScaleBounce>()!;
        var plot = game.Game.GetEntityWithIdleBuilding(0, 0, 1)!;
        Assert.False(actionRequired.Active);
        Assert.False(ui.BuildHints[plot].Visible);
        SetBalance(1000);
        game.RunFrames(2);
        Assert.True(actionRequired.Active);
        var hint = ui.BuildHints[plot];
        Assert.True(hint.Visible);
        // The hint fades in over 0.2 s and pulses down to 70 % over a second, then back.
        game.RunFrames(15);
        Assert.Equal(1f, hint.Group!.Alpha, 2);
        game.RunFrames(45);
        Assert.InRange(hint.Transform.LocalScale.X, 0.69f, 0.75f);
        game.RunFrames(60);
        Assert.InRange(hint.Transform.LocalScale.X, 0.95f, 1f);
        // Once built, the plot's hint goes, even with the next level affordable.
        Level(plot, 1);
        game.RunFrames(2);
        Assert.False(hint.Visible);
        game.RunFrames(15);
        Assert.Equal(0f, hint.Group.Alpha, 2);
    }

    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(65, "00:01:05")]
    [InlineData(25 * 3600 + 61, "01:01:01")]
    public void A_bubbles_time_left_shows_hours_of_the_day_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, IdleAreaWorldUiView.FormatRemaining(seconds < 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// A tap on a bubble that is not ready shows the time left for 1.4 s and collects nothing; once ready a tap
    /// collects the area's coins. The first island's sign counts the level the player is on towards the second.
    /// </summary>
    [Fact]
    public void A_bubble_shows_the_time_left_until_its_coins_are_ready_and_then_collects_them()
    {
        using var game = BootInWorld(0);
        var area = game.Game.GetEntityWithIdleArea(0, 0)!;
        var sign = (IdleIslandLevelUnlockView)((IdleIslandView)game.Game.GetEntityWithIdleIsland(0)!.view.Value).UnlockView!;
        Assert.Equal("7/15 levels", sign._levelRequirementsText!.Text);
        Level(game.Game.GetEntityWithIdleBuilding(0, 0, 0)!, 1);
        var bubble = game.App.Get<IdleUiView>().AreaWorldUis[area];
        game.RunUntil(() => bubble.IsVisible, 240, "the bubble of an earning area");
        Assert.True(bubble.Counting);
        var collected = game.Contexts.gameState.totalIdleCollect.Value;
        bubble.Tap();
        game.RunFrames(2);
        Assert.True(bubble.ShowsRemainingTime);
        Assert.Equal(collected, game.Contexts.gameState.totalIdleCollect.Value);
        game.RunFrames(90);
        Assert.False(bubble.ShowsRemainingTime);

        area.ReplaceIdleLastCollected(area.idleLastCollected.Value.AddDays(-1));
        game.RunUntil(() => area.isIdleAreaReadyToCollect, 120, "the coins ready");
        var flights = new FlightStarts();
        game.Game.CreateEntity().AddAnyStartFlyingParticlesListener(flights);
        bubble.Tap();
        game.RunFrames(2);
        Assert.Equal(collected + area.idleAreaCurrencyGain.Value, game.Contexts.gameState.totalIdleCollect.Value);
        Assert.False(area.isIdleAreaReadyToCollect);
        // The coins fly from the bubble as the idle world's camera shows it, not from where the level's camera would put it.
        var start = Assert.Single(flights.Starts);
        var holder = bubble.Transform.Parent!.SceneObject.RectTransform().ScreenRect;
        Assert.True(Vector2.Distance(start, holder.Center) <= MathF.Max(holder.Width, holder.Height), $"the coins start at {start}, the bubble stands at {holder.Center}");
    }

    private sealed class FlightStarts : IAnyStartFlyingParticlesListener
    {
        public readonly List<Vector2> Starts = new();

        public void OnAnyStartFlyingParticles(GameEntity entity, global::Kestrow.UserData.Currency.FlyingParticleType type, Vector2 screenPosition, int amount)
        {
            if (type == global::Kestrow.UserData.Currency.FlyingParticleTypeCollection.Currency) Starts.Add(screenPosition);
        }
    }

    /// <summary>The level bar clamps the experience it shows to the level's need and is where experience particles fly.</summary>
    [Fact]
    public void The_level_bar_shows_clamped_experience_and_takes_the_experience_particles()
    {
        using var game = BootInWorld(0);
        var bar = game.App.Get<IdleLevelUiView>();
        var required = IdleService.GetRequiredExperienceForLevel(game.Game.idleLevel.Value);
        Assert.Contains(game.Game.GetEntitiesWithTargetFlyingParticles(global::Kestrow.UserData.Currency.FlyingParticleTypeCollection.Experience), e => e == bar.LinkedEntity);
        // Negative experience shows 0; a value past the need levels up at once, and the bar shows what that leaves.
        game.Game.ReplaceIdleExperience(-4);
        game.RunFrames(20);
        Assert.Equal($"0/{required}", bar._experience!.Text);
        game.Game.ReplaceIdleExperience(required + 5);
        game.RunFrames(20);
        Assert.Equal(IdleUiTexts.Text(game.Contexts, "Idle.Level", ("level", 2)), bar._level!.Text);
        Assert.Equal($"5/{IdleService.GetRequiredExperienceForLevel(1)}", bar._experience.Text);
    }

    /// <summary>A house tapped without the coins raises the toast and buys nothing; the tabs switch the panel's lists.</summary>
    [Fact]
    public void The_build_panel_toasts_short_coins_and_its_tabs_switch_lists()
    {
        using var game = BootInWorld(0);
        IdleUiView.Select(game.Contexts, game.Game.GetEntityWithIdleArea(0, 0)!);
        game.RunFrames(40);
        var panel = game.App.Get<IdleBuildUiView>();
        var row = (IdleBuildingUiView)panel.ShownRows[1];
        Assert.NotNull(row._notEnoughCoins);
        Assert.False(IdleService.IsIdleStructureAffordable(row.LinkedEntity!));
        row._buyButton!.InvokeButtonClick();
        game.RunFrames(2);
        Assert.True(row.ShowsNotEnoughCoins);
        Assert.Equal(0, game.Game.GetEntityWithIdleBuilding(0, 0, 1)!.idleStructureLevel.Value);
        game.RunFrames(180);
        Assert.False(row.ShowsNotEnoughCoins);
        Assert.Equal(0, row._notEnoughCoins!.Alpha);

        panel._decorationHeader!.Button!.InvokeButtonClick();
        Assert.True(panel._decorationItemsScrollView!.SceneObject.ActiveSelf);
        Assert.False(panel._areaItemsScrollRect!.SceneObject.ActiveSelf);
        panel._areaHeader!.Button!.InvokeButtonClick();
        Assert.True(panel._areaItemsScrollRect.SceneObject.ActiveSelf);
        Assert.False(panel._decorationItemsScrollView.SceneObject.ActiveSelf);
    }
}
