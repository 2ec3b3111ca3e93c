/*
 * Plays the chest popup on a headless host and reads its sprites, scales and alphas at chosen
 * moments. The constructor isolates the test world before it creates the host, and Popup() wires
 * the popup's parts by hand, since no prefab is loaded here. Link then loads the chest frames for
 * the entity, and RunFrames moves the tweens on by 0.05 s a frame, so 20 frames are one second.
 * The other tests cover the release of the frames and the chest configuration read from its asset.
 */
using System.Numerics;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The chest opening of a pass reward on a headless host at 0.05 s a frame.</summary>
public sealed class BattlePassChestRewardPopupTests : IDisposable
{
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TestWorld _world;
    private readonly GameHost _host;

    public BattlePassChestRewardPopupTests()
    {
        _world = TestWorld.Isolate().WithContexts(_contexts);
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    }

    /// <summary>
    /// Torn down in the reverse order of creation, so the host goes while the isolated world is
    /// still in place.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// An entity without a chest type and one whose type is None both end up with the premium
    /// chest.
    /// </summary>
    [Theory]
    [InlineData(null, "ChestPremium")]
    [InlineData(ChestType.None, "ChestPremium")]
    [InlineData(ChestType.NormalChest, "ChestNormal")]
    public void The_chest_shakes_bursts_and_lets_the_player_on_from_four_seconds(ChestType? type, string frames)
    {
        var contexts = _contexts;
        var popup = Popup(out var rest);
        var entity = contexts.game.CreateEntity();
        if (type is { } chest) entity.AddBattlePassChestType(chest);

        popup.Link(contexts, entity);
        // The frames go by their names, not by the order of the keys.
        Assert.Equal([frames + "_0_Closed", frames + "_1_Shaking", frames + "_2_Open"], popup.Frames.Select(f => f.Name));
        Assert.Equal(frames + "_0_Closed", popup.GiftImage!.Sprite!.Name);
        // Checked before any frame has run: Link alone must show the closed chest and hide the
        // rewards.
        Assert.Equal(0f, popup.RewardsGroup!.Alpha);
        // 30 frames bring the popup to 1.5 s, in the middle of the shake.
        _host.RunFrames(30);
        Assert.Equal(frames + "_1_Shaking", popup.GiftImage.Sprite!.Name);
        // Half-way through the shake, eased in: 1 - 0.15 x (1 - cos 45°).
        Assert.Equal(0.956f, popup.GiftTransform!.LocalScale.X, 3);
        // At 2.5 s the chest is open and the rewards are fully visible.
        _host.RunFrames(20);
        Assert.Equal(frames + "_2_Open", popup.GiftImage.Sprite!.Name);
        Assert.Equal(1f, popup.RewardsGroup.Alpha);
        // The button is read at 3.9 s and again at 4.1 s. Staying two frames clear of the
        // four-second mark keeps rounding in the summed frame times from deciding the result.
        _host.RunFrames(28);
        Assert.False(popup.AcceptButton!.IsInteractable);
        _host.RunFrames(4);
        Assert.True(popup.AcceptButton.IsInteractable);
        // At 4.7 s the last tweens are over: the chest has grown and faded out, and the label is
        // opaque at its resting place.
        _host.RunFrames(12);
        Assert.Equal(1.5f, popup.GiftTransform.LocalScale.X, 3);
        Assert.Equal(0f, popup.GiftGroup!.Alpha, 3);
        Assert.Equal(rest, popup.ContinueLabel!.SceneObject.RectTransform().AnchoredPosition);
        Assert.Equal(1f, popup.ContinueLabel.Label.Color.A, 3);
    }

    [Fact]
    public void Closing_lets_go_of_the_frames_and_a_relink_loads_them_again()
    {
        var popup = Popup(out _);
        var entity = _contexts.game.CreateEntity();
        popup.Link(_contexts, entity);
        // Kept for comparison by reference after the popup has let go of it.
        var held = popup.Frames[0];
        popup.OnDestroyed(entity);
        Assert.Empty(popup.Frames);
        Assert.Null(popup.GiftImage!.Image.Sprite);
        // Nobody holds the frame any more, so the store reads it afresh.
        var again = global::Kestrow.Views.AssetCatalog.Assets.Store.LoadAssetAsync<Sprite>(held.Name);
        Assert.NotSame(held, again.Result);
        // The test gives back its own hold, so that the relink below does not depend on it.
        again.Release();

        popup.Unlink();
        popup.Link(_contexts, _contexts.game.CreateEntity());
        Assert.Equal(3, popup.Frames.Count);
        Assert.Equal("ChestPremium_0_Closed", popup.GiftImage.Sprite!.Name);
    }

    [Fact]
    public void The_chest_presentation_is_read_from_its_shipped_asset_with_an_entry_per_chest_type()
    {
        new global::Kestrow.Features.BattlePass.ChestInitializeSystem(_contexts).Initialize();
        // Equal data could also come from the built-in defaults, so this proves that the asset
        // itself was read.
        Assert.Contains(global::Kestrow.Views.AssetCatalog.Assets.Store.JsonAssetsRead, a => a == ("ChestViewConfig", typeof(ChestViewConfig)));
        var shipped = _contexts.config.chestViewConfig.Value;
        var builtIn = new ChestViewConfig();
        builtIn.PrepareData();
        Assert.Equal(builtIn.Data, shipped.Data);
    }

    /// <summary>
    /// Gives back the label's position as it was before Link, for comparison once the animation is
    /// over.
    /// </summary>
    private BattlePassChestRewardPopup Popup(out System.Numerics.Vector2 rest)
    {
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        var root = UiObjects.Create("Popup", canvas.Transform);
        var popup = root.AddComponent<BattlePassChestRewardPopup>();
        popup.GiftImage = UiObjects.Create("Gift", root.Transform).AddComponent<UiImage>();
        popup.GiftTransform = popup.GiftImage.Transform;
        popup.GiftGroup = popup.GiftImage.SceneObject.AddComponent<CanvasGroup>();
        var rewards = UiObjects.Create("Rewards", root.Transform);
        popup.RewardsTransform = rewards.Transform;
        popup.RewardsGroup = rewards.AddComponent<CanvasGroup>();
        popup.AcceptButton = UiObjects.Create("Accept", root.Transform).AddComponent<UiButton>();
        popup.ContinueLabel = UiObjects.Create("Continue", root.Transform).AddComponent<UiLabel>();
        rest = popup.ContinueLabel.SceneObject.RectTransform().AnchoredPosition;
        // Both lists are out of order, so a popup that took the sprites as listed would show the
        // wrong frame first.
        popup._normalChestSprites = ["ChestNormal_2_Open", "ChestNormal_0_Closed", "ChestNormal_1_Shaking"];
        popup._premiumChestSprites = ["ChestPremium_1_Shaking", "ChestPremium_2_Open", "ChestPremium_0_Closed"];
        return popup;
    }
}
