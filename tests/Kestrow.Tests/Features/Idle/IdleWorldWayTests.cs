using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Platform.Input;
using Platform.Preferences;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The island's way in and out: where its camera opens, and Escape stepping back out of the build panel and then the island.</summary>
public sealed class IdleWorldWayTests
{
    [Fact]
    public void The_island_opens_on_the_area_to_build_and_Escape_leaves_the_panel_then_the_island_without_dangling_links()
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 7);
        preferences.SetInt("Kestrow.HighestLevel", 7);
        using var app = AppHarness.Create(new AppHarnessOptions { Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.Find<MenuBarView>() is not null, 1200, "the game started");
        var game = app.Contexts.game;
        using var log = new LogCapture("Engine");

        app.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        app.RunUntil(() => game.isIdleWorld && app.Find<IdleIslandView>() is not null, 300, "the idle world");
        app.RunFrames(30);
        // A new island: its first area is the one to build on, and the camera stands over it (not over the middle one).
        var world = app.Get<IdleWorldView>();
        Assert.Equal(IdleModels.AreaCentre(0, 0, 3).X, IdleWorldView.StartX(game));
        Assert.InRange(world.Camera!.Transform.LocalPosition.X, IdleModels.AreaCentre(0, 0, 3).X - 0.5f, IdleModels.AreaCentre(0, 0, 3).X + 0.5f);

        IdleUiView.Select(app.Contexts, game.GetEntityWithIdleArea(0, 0)!);
        app.RunFrames(10);
        Assert.True(game.hasIdleAreaSelected);
        app.Backend.TapKey(Key.Escape);
        app.RunFrames(10);
        Assert.False(game.hasIdleAreaSelected);
        Assert.True(game.isIdleWorld);

        app.Backend.TapKey(Key.Escape);
        app.RunUntil(() => !game.isIdleWorld && !game.hasIdleRevertProperties, 300, "the island closed");
        app.RunFrames(10);
        Assert.Null(app.Find<IdleUiView>());
        Assert.DoesNotContain(log.Lines, l => l.Contains("EntityLink got destroyed", StringComparison.Ordinal));
        Assert.All(game.GetGroup(GameMatcher.IdleIsland).GetEntities(), i => Assert.False(i.hasView));
    }
}
