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

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ChestType.None)]
    [InlineData(ChestType.NormalChest)]
    public void The_chest_shakes_bursts_and_lets_the_player_on_from_four_seconds(ChestType? type)
    {
        var contexts = _contexts;
        var config = new ChestViewConfig();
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
        var rest = popup.ContinueLabel.SceneObject.RectTransform().AnchoredPosition;
        var entity = contexts.game.CreateEntity();
        if (type is { } chest) entity.AddBattlePassChestType(chest);

        popup.Link(contexts, entity);
        var look = type == ChestType.NormalChest ? config.NormalChest : config.PremiumChest;
        Assert.Equal(look.Closed, popup.GiftImage.Color);
        Assert.Equal(0f, popup.RewardsGroup.Alpha);
        _host.RunFrames(30);
        Assert.Equal(look.Shaking, popup.GiftImage.Color);
        // Half-way through the shake, eased in: 1 - 0.15 x (1 - cos 45°).
        Assert.Equal(0.956f, popup.GiftTransform.LocalScale.X, 3);
        _host.RunFrames(20);
        Assert.Equal(look.Open, popup.GiftImage.Color);
        Assert.Equal(1f, popup.RewardsGroup.Alpha);
        _host.RunFrames(28);
        Assert.False(popup.AcceptButton.IsInteractable);
        _host.RunFrames(4);
        Assert.True(popup.AcceptButton.IsInteractable);
        _host.RunFrames(12);
        Assert.Equal(1.5f, popup.GiftTransform.LocalScale.X, 3);
        Assert.Equal(0f, popup.GiftGroup.Alpha, 3);
        Assert.Equal(rest, popup.ContinueLabel.SceneObject.RectTransform().AnchoredPosition);
        Assert.Equal(1f, popup.ContinueLabel.Label.Color.A, 3);
    }
}
