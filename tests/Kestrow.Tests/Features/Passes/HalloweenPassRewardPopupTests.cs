/*
 * Builds the reward collect popup by hand on a headless host and checks it at two moments:
 * straight after linking, while its skin icons are still loading, and after frames have run. Open
 * assembles the canvas, popup and entity in the shared contexts, and each test then decides when
 * the host advances. Nothing loads to completion until RunFrames is called, which is what lets a
 * test look at, or close, a half-loaded popup.
 */
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The reward collect popup on a headless host: its grid, its coin row and the skin icons it loads.</summary>
public sealed class HalloweenPassRewardPopupTests : IDisposable
{
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TestWorld _world;
    private readonly GameHost _host;

    public HalloweenPassRewardPopupTests()
    {
        _world = TestWorld.Isolate().WithContexts(_contexts);
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    }

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    private (HalloweenPassRewardPopup Popup, GameEntity Entity) Open(int skins, int coins)
    {
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        var root = UiObjects.Create("Popup", canvas.Transform);
        var popup = root.AddComponent<HalloweenPassRewardPopup>();
        popup.RewardContainer = UiObjects.Create("Rewards", root.Transform).RectTransform();
        popup.RewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        popup.SkinRewardViewPrefab = BoosterJackpotTemplates.DarkRewardView;
        var entity = _contexts.game.CreateEntity();
        // Keys run from Skin0 up, so 3 skins give Skin0, Skin1 and Skin2. The rewards and coins
        // must be on the entity before Link, since the tests read the views and loads right after
        // it.
        entity.AddHalloweenPassRewardPopupSelectedRewards(Enumerable.Range(0, skins).ToDictionary(i => "Skin" + i, _ => 0));
        // With zero coins the component is left off altogether, so the popup has skin rewards
        // only.
        if (coins > 0) entity.AddHalloweenPassRewardPopupCollectedCoins(coins);
        popup.Link(_contexts, entity);
        return (popup, entity);
    }

    /// <summary>
    /// Columns follow the skins and not the coin row: 1 skin with coins still gives 1 column, and 5
    /// skins stop at 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    public void The_grid_takes_a_column_per_reward_up_to_four_and_the_coins_come_first(int skins, int columns)
    {
        var (popup, _) = Open(skins, 300);

        Assert.Equal(columns, popup.Columns);
        // Sibling index is the order on screen, so the check doesn't depend on how RewardViews is
        // ordered.
        var first = popup.RewardViews.OrderBy(r => r.SceneObject.Transform.SiblingIndex).First();
        Assert.Equal("x300", first.rewardCount!.Text);
        Assert.All(popup.RewardViews.Where(r => r != first), r => Assert.False(r.RewardIcon!.SceneObject.ActiveSelf));

        _host.RunFrames(2);
        Assert.All(popup.IconRefs, load => Assert.True(load.IsDone));
        Assert.All(popup.RewardViews.Where(r => r != first), r => Assert.Equal((true, 1f, ""), (r.RewardIcon!.SceneObject.ActiveSelf, r.CanvasGroup!.Alpha, r.rewardCount!.Text)));
    }

    [Fact]
    public void Closing_before_the_skin_icons_have_loaded_releases_every_load()
    {
        var (popup, entity) = Open(3, 0);
        // Copied before closing, so the loads can still be inspected whatever the popup does with
        // its own collection.
        var loads = popup.IconRefs.ToList();

        popup.OnDestroyed(entity);
        // Frames run after the close give a load that was not released the time to finish, which
        // IsDone would then reveal.
        _host.RunFrames(2);

        Assert.Equal(3, loads.Count);
        Assert.All(loads, load => Assert.Equal((false, false), (load.IsValid, load.IsDone)));
        Assert.Empty(popup.RewardViews);
    }
}
