using System.Globalization;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// One reward of the track, linked to its reward entity: locked, claimable (pulsing, with a video mark when the
/// free claim of a premium reward needs one) or collected. A tap claims it; a tap on one that cannot be claimed
/// shows a bubble saying why.
/// </summary>
public sealed class PermitRewardButtonView : PermitRewardButtonBaseView, IParkingPermitRewardStateListener, IFrameUpdatable
{
    public const float BubbleFade = 0.2f;
    public const float BubbleStay = 2f;
    public const float BubbleRise = 55;

    /// <summary>How long a bubble shows: in, the stay and out.</summary>
    public const float BubbleSeconds = BubbleFade + BubbleStay + BubbleFade;

    /// <summary>Shown for skin rewards only: the skin's own icon (<see cref="SkinIcon"/>) and its name (<see cref="SkinLabel"/>).</summary>
    public SceneObject? Skin;
    public UiLabel? SkinLabel;
    public UiImage? SkinIcon;
    public UiLabel? RewardLabel;
    public UiImage? Icon;
    public SceneObject? AdIcon;

    /// <summary>Goes to "Locked", "Claim" or "Claimed" with the state, when the button has one.</summary>
    public UIStateSwitcherAbstract? StateSwitcher;
    public UiLabel? NotificationLabel;
    public SceneObject? Notification;

    /// <summary>The card's face, tinted in the row's colour of the state.</summary>
    public UiImage? Face;

    public float _claimedAlpha = 0.8f;
    public float _normalAlpha = 1f;

    private Contexts? _contexts;
    private GameEntity? _entity;
    private int _level;
    private Platform.Tweens.Sequence? _bubbleSequence;
    private System.Numerics.Vector2? _bubbleHome;
    private float _pulse;
    private Platform.Assets.AssetHandle<Sprite>? _skinIcon;

    // The row's colours of the three looks, and the one the button wears now.
    private Color _lockedColor = UiPalette.PaleSky;
    private Color _unlockedColor = UiPalette.AccentPale;
    private Color _claimedColor = UiPalette.MutedLight;
    private Color _currentColor = UiPalette.PaleSky;

    public GameEntity? Entity => _entity;

    public bool IsCollectible { get; private set; }

    public bool IsRewarded { get; private set; }

    public bool IsClaimed { get; private set; }

    /// <summary>The bubble's text while it shows, else none.</summary>
    public string? BubbleText => Notification is { ActiveSelf: true } ? NotificationLabel?.Text : null;

    public void Link(Contexts contexts, GameEntity entity, int level)
    {
        Unlink();
        _contexts = contexts;
        _entity = entity;
        _level = level;
        entity.AddParkingPermitRewardStateListener(this);
        Button?.AddClickListener(OnTap);
        UiTweens.KillAndClear(ref _bubbleSequence);
        if (Notification is not null && _bubbleHome is { } home) Notification.RectTransform().AnchoredPosition = home;
        Notification?.SetActive(false);
        CheckStatus();
    }

    public void Unlink()
    {
        if (_entity is { isEnabled: true } entity && entity.hasParkingPermitRewardStateListener) entity.RemoveParkingPermitRewardStateListener(this);
        Button?.RemoveClickListener(OnTap);
        SkinIconLoad.Release(ref _skinIcon);
        _entity = null;
    }

    /// <summary>The colour the button wears now: its row's locked, unlocked or claimed colour.</summary>
    public Color CurrentColor => _currentColor;

    public void OnParkingPermitRewardState(GameEntity entity, ParkingPermitRewardState value) => CheckStatus();

    public void CheckStatus()
    {
        if (_entity is not { } entity || _contexts is not { config.hasKestrowConfig: true } contexts) return;
        var data = entity.parkingPermitRewardData.Value;
        if (data.Type == ParkingPermitRewardType.Empty)
        {
            SceneObject.SetActive(false);
            return;
        }
        var config = contexts.config.kestrow;
        var row = config.ParkingPermitTypeMappings.FirstOrDefault(m => m.Type == entity.parkingPermitType.Value);
        var mapping = config.ParkingPermitMappings.FirstOrDefault(m => m.Type == data.Type);
        var isSkin = SkinHelper.IsSkin(data.Type);
        var skin = isSkin && contexts.game.GetEntityWithSkinId(data.RewardId) is { hasSkinData: true } s ? s.skinData.Value : null;
        if (row is not null) (_lockedColor, _unlockedColor, _claimedColor) = (row.LockedColor, row.UnlockedColor, row.ClaimableColor);
        if (Icon is not null)
        {
            Icon.Image.Icon = mapping?.Icon is { Length: > 0 } icon ? icon : GameIcons.Car;
            Icon.Color = mapping?.Color ?? UiPalette.Accent;
            // The skin's own icon stands in the reward icon's place.
            Icon.SceneObject.SetActive(!isSkin || Skin is null);
        }
        if (RewardLabel is not null) RewardLabel.Text = data.Amount >= 1 && !isSkin ? "+" + data.Amount.ToString(CultureInfo.InvariantCulture) : "";
        Ad?.SetActive(false);
        var state = ParkingPermitUtils.State(entity);
        var wasCollectible = IsCollectible;
        IsClaimed = state == ParkingPermitRewardState.Claimed;
        IsCollectible = state == ParkingPermitRewardState.Available;
        IsRewarded = data.IsRewarded && !contexts.game.isParkingPermitBattlePassPremiumClaimed;
        _currentColor = IsClaimed ? _claimedColor : IsCollectible ? _unlockedColor : _lockedColor;
        // The unlocked look restarts the pulse from its rest.
        if (IsCollectible || wasCollectible) _pulse = 0;
        Locked?.SetActive(state == ParkingPermitRewardState.Unavailable);
        Unlocked?.SetActive(IsCollectible);
        Collected?.SetActive(IsClaimed);
        StateSwitcher?.ApplyState(IsClaimed ? "Claimed" : IsCollectible ? "Claim" : "Locked");
        Ad?.SetActive(IsCollectible && IsRewarded);
        AdIcon?.SetActive(IsCollectible && IsRewarded);
        RewardLabel?.SceneObject.SetActive(!IsClaimed);
        if (Face is not null) Face.Color = _currentColor;
        var alpha = IsClaimed ? _claimedAlpha : _normalAlpha;
        if (Icon is not null) Icon.Alpha = alpha;
        Skin?.SetActive(isSkin);
        if (SkinIcon is not null && skin is not null)
        {
            // The skin's picture by its reference, the previous load let go; it takes the look's alpha once it has arrived.
            var icon = SkinIcon;
            SkinIconLoad.Load(skin, icon, ref _skinIcon, arrived: () => icon.Alpha = IsClaimed ? _claimedAlpha : _normalAlpha);
            SkinIcon.Alpha = alpha;
        }
        if (SkinLabel is not null)
        {
            SkinLabel.SceneObject.SetActive(isSkin);
            var texts = contexts.app.Texts();
            SkinLabel.Text = isSkin && !IsClaimed ? texts.SkinProgressSkinTitle(skin is null ? "" : texts[skin.LocalizedName]) : "";
        }
        if (!IsCollectible) SceneObject.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void OnTap(UiButtonBase? button = null)
    {
        if (_entity is null || _contexts is null) return;
        if (!IsCollectible)
        {
            ShowBubble(_currentColor == _claimedColor ? Localization.KeyParkingPermitAlreadyClaimed : ParkingPermitLook.Of(_contexts).EarnMore);
            return;
        }
        if (!IsRewarded)
        {
            Collect(false);
            return;
        }
        if (UiAds.Service() is not { } ads) return;
        var parameters = new AdCallParameters("battlepass", "battlepass_gold", "level_" + (_level + 1).ToString(CultureInfo.InvariantCulture));
        // The button waits for the video's answer, so a second tap cannot ask for a second one.
        if (Button is not null) Button.IsInteractable = false;
        ads.ShowRewardedVideo(parameters, earned =>
        {
            if (Button is not null) Button.IsInteractable = true;
            if (earned) Collect(true);
        }, () =>
        {
            if (Button is not null) Button.IsInteractable = true;
        });
    }

    /// <summary>Claims the reward: its state, the grant (coins fly from the button), the claim event and its report.</summary>
    public void Collect(bool withPopup)
    {
        if (_entity is not { } entity || _contexts is not { } contexts || ParkingPermitUtils.State(entity) != ParkingPermitRewardState.Available) return;
        ParkingPermitUtils.MarkClaimed(entity);
        var position = Button?.SceneObject.RectTransform().ScreenRect.Center;
        ParkingPermitUtils.ClaimReward(contexts, entity.parkingPermitRewardData.Value, position, withPopup);
        contexts.game.isParkingPermitRewardClaimEvent = true;
        ParkingPermitTrackingExtensions.TrackCollect(contexts, entity, contexts.game.isParkingPermitBattlePassPremiumClaimed, ParkingPermitUtils.TokenLevel(contexts),
            ParkingPermitUtils.GetTotalClaimedRewards(contexts), ParkingPermitUtils.GetTotalTokenBalance(contexts));
    }

    /// <summary>
    /// The bubble starts again from its place: it fades in while rising 55 units (0.2 s each), stays 2 s, and fades
    /// out while going back down, then hides.
    /// </summary>
    private void ShowBubble(string key)
    {
        if (Notification is null || _contexts is null) return;
        if (NotificationLabel is not null) NotificationLabel.Text = _contexts.app.Texts()[key];
        UiTweens.KillAndClear(ref _bubbleSequence);
        var rect = Notification.RectTransform();
        _bubbleHome ??= rect.AnchoredPosition;
        var home = _bubbleHome.Value;
        rect.AnchoredPosition = home;
        var group = Notification.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        Notification.SetActive(true);
        var sequence = _bubbleSequence = UiTweens.Sequence();
        sequence.Append(group.DOFade(1, BubbleFade));
        sequence.Join(rect.DOAnchorPos(home + new System.Numerics.Vector2(0, BubbleRise), BubbleFade));
        sequence.AppendInterval(BubbleStay);
        sequence.Append(group.DOFade(0, BubbleFade));
        sequence.Join(rect.DOAnchorPos(home, BubbleFade));
        sequence.AppendCallback(() => Notification?.SetActive(false));
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!IsCollectible) return;
        // The claimable pulse: to 1.1 and back every second, eased in and out.
        _pulse = (_pulse + time.UnscaledDeltaTime) % 1f;
        var scale = 1 + 0.1f * (0.5f - 0.5f * MathF.Cos(_pulse * 2 * MathF.PI));
        SceneObject.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _bubbleSequence);
        Unlink();
    }
}
