using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Menus;
using Platform.Preferences;
using Platform.UI;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The "Tap to build" hints over the island's second area, whose plots stand side by side, keep apart at every window size.</summary>
public sealed class IdleHintLayoutTests
{
    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_second_areas_build_hints_do_not_overlap(int width, int height)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 17);
        preferences.SetInt("Kestrow.HighestLevel", 17);
        using var app = AppHarness.Create(new AppHarnessOptions { ScreenWidth = width, ScreenHeight = height, Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.Find<MenuBarView>() is not null, 1200, "the game started");
        var game = app.Contexts.game;
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 100000);
        app.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        app.RunUntil(() => game.isIdleWorld && app.Find<IdleIslandView>() is not null, 300, "the idle world");

        // The first area's house finished opens the second area's plots; the camera then stands over that area.
        var first = game.GetEntityWithIdleBuilding(0, 0, 0)!;
        for (var i = 0; i < 20 && !first.isIdleStructureMaxed; i++)
        {
            IdleBuildingUiView.BuyBuilding(app.Contexts, first);
            app.RunFrames(2);
        }
        Assert.True(first.isIdleStructureMaxed);
        // A purchase flies the camera to the new house and holds it there (bubbles and hints aside): let go of it.
        IdleWorldView.RemoveSelectedArea();
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        var areas = game.GetEntityWithIdleIsland(0)!.idleIslandConfig.Value.Areas!.Length;
        // The last purchase's level-up flight ends first.
        app.RunFrames(120);
        // A target that overwrites the free place: once reached and let go of, the camera stays over that area.
        game.ReplaceIdleCameraTargetPosition(IdleWorldView.ToWorld(IdleModels.AreaCentre(0, 1, areas)), 0f, true);
        app.RunFrames(90);
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        app.RunFrames(120);
        UiModule.For(app.Host).UpdateLayout();

        var view = app.Get<IdleUiView>();
        var wanted = game.GetEntitiesWithIdleBuilding(0, 1).Count(IdleBuildingView.IsHintWanted);
        var shown = view.BuildHints.Where(h => h.Key.idleBuilding.AreaIndex == 1 && h.Value.Visible).Select(h => h.Value.Pill!.ScreenRect).ToList();
        Assert.True(shown.Count >= 2, $"{shown.Count} hints ({wanted} wanted) shown over the second area at {width}x{height}");
        for (var a = 0; a < shown.Count; a++)
        {
            for (var b = a + 1; b < shown.Count; b++)
                Assert.False(shown[a].Overlaps(shown[b]), $"at {width}x{height} the hints at {shown[a]} and {shown[b]} overlap");
        }
    }
}
