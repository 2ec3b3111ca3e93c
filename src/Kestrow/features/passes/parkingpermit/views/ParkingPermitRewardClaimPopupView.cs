using System.Numerics;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The claim of one skin reward of the track ("ParkingPermitRewardClaimPopup"): the skin's picture, what it is and
/// its name, and the way to take it: a rewarded video without premium, at once with premium. The reward entity is
/// the popup entity's <c>SelectedReward</c>; the track's buttons open it for a skin reward that a video pays for.
/// </summary>
public sealed class ParkingPermitRewardClaimPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ParkingPermitRewardClaimPopup";
    public const string AdFeature = "parking_permit";
    public const string AdLocation = "get_rewarded_claim";

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButtonBase? GetButton;
    public UiButtonBase? GetButtonPremium;
    public UiButtonBase? CloseButton;
    public UiImage? Preview;
    public Transform? RewardContainer;

    private Sequence? _show;

    /// <summary>The reward entity this popup claims, while it is linked.</summary>
    public GameEntity? Reward => _linkedEntity is { hasSelectedReward: true } entity ? entity.selectedReward.Value : null;

    /// <summary>A skin reward that a video pays for (without premium; premium takes it at once): it is claimed through this popup.</summary>
    public static bool ClaimsHere(GameEntity reward) =>
        reward.parkingPermitRewardData.Value is { IsRewarded: true } data && SkinHelper.IsSkin(data.Type);

    /// <summary>Opens the claim of a skin reward entity of the track.</summary>
    public static GameEntity Open(Contexts contexts, GameEntity reward)
    {
        var popup = contexts.game.CreateGamePopup(TemplateName, true);
        popup.ReplaceSelectedReward(reward);
        return popup;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var premium = contexts.game.isParkingPermitBattlePassPremiumClaimed;
        GetButton?.SceneObject.SetActive(!premium);
        GetButtonPremium?.SceneObject.SetActive(premium);
        if (Reward is not { hasParkingPermitRewardData: true } reward) return;
        var texts = contexts.app.Texts();
        var skin = contexts.game.GetEntityWithSkinId(reward.parkingPermitRewardData.Value.RewardId) is { hasSkinData: true } s ? s.skinData.Value : null;
        if (Title is not null) Title.Text = texts.LevelCompleteRewardDescription(skin?.Type ?? "");
        if (Subtitle is not null) Subtitle.Text = texts.SkinProgressSkinTitle(skin is null ? "" : texts[skin.LocalizedName]);
        if (Preview is not null && skin is not null)
        {
            Preview.Image.Icon = SkinSwatch.IconOf(skin);
            Preview.Color = SkinSwatch.ColorOf(skin);
        }
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        PlayShow();
    }

    /// <summary>The reward grows in with its texts and the get button; the close button can be pressed half a second later.</summary>
    private void PlayShow()
    {
        UiTweens.KillAndClear(ref _show);
        var container = RewardContainer?.SceneObject.RectTransform();
        if (container is not null) container.Transform.LocalScale = new Vector3(0, 0, 1);
        var title = Group(Title?.SceneObject);
        var subtitle = Group(Subtitle?.SceneObject);
        var get = Group((GetButtonPremium is { SceneObject.ActiveSelf: true } ? GetButtonPremium : GetButton)?.SceneObject);
        var close = Group(CloseButton?.SceneObject);
        foreach (var group in new[] { title, subtitle, get, close })
            if (group is not null) group.Alpha = 0;
        if (CloseButton is not null) CloseButton.IsInteractable = false;
        var sequence = UiTweens.Sequence().SetUpdate(true).SetTarget(this);
        if (container is not null) sequence.Insert(0, container.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack));
        if (title is not null) sequence.Insert(0, title.DOFade(1, 0.5f));
        if (subtitle is not null) sequence.Insert(0, subtitle.DOFade(1, 0.5f));
        if (get is not null) sequence.Insert(0, get.DOFade(1, 0.25f));
        if (close is not null) sequence.Insert(0.5f, close.DOFade(1, 0.5f));
        sequence.InsertCallback(0.5f, () =>
        {
            if (CloseButton is not null) CloseButton.IsInteractable = true;
        });
        _show = sequence;
    }

    private static CanvasGroup? Group(SceneObject? obj) => obj?.GetOrAddComponent<CanvasGroup>();

    public void AddListeners()
    {
        GetButton?.AddClickListener(Get);
        GetButtonPremium?.AddClickListener(GetPremium);
        CloseButton?.AddClickListener(Close);
    }

    public void RemoveListeners()
    {
        GetButton?.RemoveClickListener(Get);
        GetButtonPremium?.RemoveClickListener(GetPremium);
        CloseButton?.RemoveClickListener(Close);
    }

    /// <summary>Without premium: a rewarded video, and the skin once it paid out.</summary>
    public void Get(UiButtonBase? button = null)
    {
        if (Reward is null || UiAds.Service() is not { } ads) return;
        if (GetButton is not null) GetButton.IsInteractable = false;
        ads.ShowRewardedVideo(new AdCallParameters(AdFeature, AdLocation), earned =>
        {
            if (GetButton is not null) GetButton.IsInteractable = true;
            if (earned) Collect();
        }, () =>
        {
            if (GetButton is not null) GetButton.IsInteractable = true;
        });
    }

    /// <summary>With premium the skin is taken at once.</summary>
    public void GetPremium(UiButtonBase? button = null) => Collect();

    /// <summary>The reward is claimed: the skin is owned and selected, the popup closes and the claim is reported.</summary>
    public void Collect()
    {
        if (_contexts is not { } contexts || Reward is not { isEnabled: true } reward || ParkingPermitUtils.State(reward) == ParkingPermitRewardState.Claimed) return;
        ParkingPermitUtils.MarkClaimed(reward);
        ParkingPermitUtils.ClaimSkin(contexts, reward.parkingPermitRewardData.Value.RewardId);
        contexts.game.isParkingPermitRewardClaimEvent = true;
        CloseSelf();
        ParkingPermitTrackingExtensions.TrackCollect(contexts, reward, contexts.game.isParkingPermitBattlePassPremiumClaimed, ParkingPermitUtils.TokenLevel(contexts),
            ParkingPermitUtils.GetTotalClaimedRewards(contexts), ParkingPermitUtils.GetTotalTokenBalance(contexts));
    }

    private void Close(UiButtonBase _) => CloseSelf();

    private void CloseSelf()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _show);
        base.OnDestroyed(entity);
    }

    /// <summary>The popup: the skin's picture on a disc, its type and name, the video button or the premium one, and the close button.</summary>
    public static SceneObject CreateTemplate()
    {
        var top = new Vector2(0.5f, 1);
        var centre = new Vector2(0.5f, 0.5f);
        var (root, panel, popup, view, _) = UiKit.Popup<ParkingPermitRewardClaimPopupView>(TemplateName, new Vector2(860, 1020), ParkingPermitTemplates.Pumpkin.WithAlpha(0.3f));
        var p = panel.Transform;
        var container = UiKit.Node(p, "RewardContainer", top, new Vector2(320, 320), new Vector2(0, -40));
        UiKit.Image(container.Transform, "Disc", centre, new Vector2(300, 300), Vector2.Zero, UiPalette.PaleSky, 150);
        view.Preview = UiKit.Image(container.Transform, "Preview", centre, new Vector2(190, 190), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Car);
        view.RewardContainer = container.Transform;
        view.Title = UiKit.PopupTitle(p, 390, 100, null, "");
        view.Subtitle = UiKit.PopupCopy(p, "Subtitle", 500, 80, null, "");
        var get = UiKit.PopupButton(p, "GetButton", 60, new Vector2(560, 160), UiButtonStyle.Accent1, Localization.KeyIdleBuildVideo, GameIcons.Video);
        view.GetButton = PrimaryAction.Mark(get);
        var premium = UiKit.PopupButton(p, "GetButtonPremium", 60, new Vector2(560, 160), UiButtonStyle.Accent1, Localization.KeyParkingPermitRewardClaim);
        view.GetButtonPremium = PrimaryAction.Mark(premium);
        premium.SceneObject.SetActive(false);
        view.CloseButton = UiKit.PopupCloseButton(p, popup);
        return root;
    }
}
