using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// A pass reward handed over in a chest: the closed chest, a shake, the burst open, then the reward and the
/// continue button, which works from 4 seconds in.
/// </summary>
public sealed class BattlePassChestRewardPopup : HalloweenPassRewardPopup, IFrameUpdatable
{
    public const float AcceptAfter = 4f;

    public UiImage? GiftImage;
    public SceneObject? RewardsGroup;
    public UiImage? RewardIcon;
    public UiLabel? RewardLabel;

    private ChestViewConfig.ChestViewData? _chest;
    private float _time;

    protected override void OnLink()
    {
        base.OnLink();
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        var type = entity.BattlePassChestTypeOrDefault(ChestType.None);
        var config = contexts.config.hasChestViewConfig ? contexts.config.chestViewConfig.Value : new ChestViewConfig();
        _chest = type == ChestType.NormalChest ? config.Get(ChestType.NormalChest) : config.Get(ChestType.PremiumChest);
        _time = 0;
        if (GiftImage is not null)
        {
            GiftImage.Color = _chest.Closed;
            GiftImage.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        RewardsGroup?.SetActive(false);
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (entity.hasHalloweenPassRewardPopupSelectedRewards && entity.halloweenPassRewardPopupSelectedRewards.Value.Count > 0 && RewardLabel is not null)
            RewardLabel.Text = entity.halloweenPassRewardPopupSelectedRewards.Value.Keys.First();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_chest is null || GiftImage is null) return;
        _time += time.UnscaledDeltaTime;
        if (_time < 1f) return;
        if (_time < 2f)
        {
            var v = _time - 1f;
            GiftImage.Color = _chest.Shaking;
            GiftImage.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180);
            GiftImage.Transform.LocalScale = new System.Numerics.Vector3(1 - 0.15f * v, 1 - 0.15f * v, 1);
            return;
        }
        GiftImage.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        GiftImage.Color = _chest.Open.WithAlpha(Math.Clamp(3f - _time, 0f, 1f));
        RewardsGroup?.SetActive(true);
        if (_time >= AcceptAfter && AcceptButton is { IsInteractable: false }) AcceptButton.IsInteractable = true;
    }
}
