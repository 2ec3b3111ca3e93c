using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Screen.Views;
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;

namespace XMas;

/// <summary>
/// The loot of a claimed reward: its gift and coins; a skin reward shows and grants its skin, a coin reward adds a
/// random puzzle piece on collect. Coins and skin are granted as it opens; a skin reward's gift shows the skin.
/// </summary>
public sealed class XMasRewardLootPopup : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = RewardLootPopupSystem.PopupName;

    public UiImage? Gift;
    public UiLabel? CoinLabel;
    public SceneObject? SkinGroup;
    public SceneObject? CoinGroup;
    public SceneObject? PuzzleGroup;
    public UiLabel? NewSkinLabel;
    public UiButtonBase? CollectButton;

    private int _lootLevel;
    private XMasRewardData? _data;
    private bool _collected;
    private AssetHandle<Sprite>? _skinIcon;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _collected = false;
        _lootLevel = contexts.game.RewardLootOrDefault(0);
        _data = contexts.game.GetEntityWithXMasRewardIndex(_lootLevel)?.xMasRewardData.Value;
        if (_data is not { } data) return;
        if (Gift is not null) Gift.Sprite = new Sprite("gift") { Icon = data.Icon?.Icon ?? GameIcons.Chest };
        if (CoinLabel is not null) CoinLabel.Text = "x" + data.RewardData.Coin.ToString(CultureInfo.InvariantCulture);
        var skinReward = !string.IsNullOrEmpty(data.RewardData.RewardId);
        SkinGroup?.SetActive(skinReward);
        CoinGroup?.SetActive(!skinReward);
        PuzzleGroup?.SetActive(!skinReward);
        if (skinReward && RewardService.Skin(contexts, data) is { hasSkinData: true } skin)
        {
            // The gift gives way to the skin's own picture once it has loaded.
            if (Gift is not null) SkinIconLoad.Load(skin.skinData.Value, Gift, ref _skinIcon);
            if (NewSkinLabel is not null) NewSkinLabel.Text = "New skin: " + contexts.app.Texts()[skin.skinData.Value.LocalizedName];
        }
        RewardService.GrantOnShow(contexts, data);
    }

    public override void Unlink()
    {
        SkinIconLoad.Release(ref _skinIcon);
        base.Unlink();
    }

    public void AddListeners() => CollectButton?.AddClickListener(Collect);

    public void RemoveListeners() => CollectButton?.RemoveAllClickListeners();

    public void Collect(UiButtonBase button)
    {
        if (_collected || _contexts is not { } contexts || _data is not { } data) return;
        _collected = true;
        int amount;
        string content;
        float delay;
        if (!string.IsNullOrEmpty(data.RewardData.RewardId)) (amount, content, delay) = (1, "skin", 0.1f);
        else
        {
            var coinsFrom = CoinLabel is not null ? UiPoint.Center(CoinLabel.SceneObject) : Vector2.Zero;
            var pieceFrom = PuzzleGroup is not null ? UiPoint.Center(PuzzleGroup) : Vector2.Zero;
            (amount, content) = RewardService.CollectCoinsAndPiece(contexts, data, coinsFrom, pieceFrom, GetRandomPuzzleReward());
            delay = 1.5f;
        }
        Tracking.Instance?.TrackXmasRewardClaimed(RewardService.Details, RewardService.TrackedMilestones, _lootLevel + 1, amount, content);
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(delay, () =>
        {
            if (entity is { isEnabled: true, isDestroyed: false }) entity.isDestroyed = true;
        }, ignoreTimeScale: true);
    }

    /// <summary>
    /// A missing piece of a random unfinished puzzle, avoiding the pack and the puzzle of the last piece claimed when
    /// another puzzle qualifies; (none, −1) when every puzzle is complete.
    /// </summary>
    public (PuzzleIndexData? Puzzle, int Piece) GetRandomPuzzleReward()
    {
        var reward = PuzzleService.GetRandomReward(_contexts ?? Contexts.sharedInstance);
        return reward.IsAvailable ? (reward.Puzzle, reward.Piece) : (null, -1);
    }

    /// <summary>A uniform index in 0 … n − 1 that <paramref name="x"/> does not hold (sorted in place), or −1 when none is left.</summary>
    public static int RandomExceptList(int n, int[] x) => PuzzleService.RandomExceptList(n, x);
}
