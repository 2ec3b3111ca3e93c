using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Providers.Model;
using Kestrow.Levels.Providers.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>
/// The chests of a chest level: the player opens one chest for free; one chest, picked at random when the popup
/// links, holds the next locked chest skin (while one is left), the others coins. After the first chest every other
/// one opens for a rewarded video. Continue leads on to the level-complete popup the level would have shown.
/// </summary>
public sealed class ChestsPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ChestsPopup";

    public CanvasGroup? ContinueButtonCanvasGroup;
    public CanvasGroup? InfoLabelCanvasGroup;
    public UiButton? ContinueButton;
    public ChestView[] Chests = [];
    public ChestContentView[] ChestUiViews = [];
    public BestRewardView? BestReward;

    /// <summary>The coin counter the coin prizes fly to; hidden until they arrive.</summary>
    public CurrencyUiView? CurrencyUiView;

    private int? _bestRewardIdx;
    private Sprite? _bestRewardIcon;
    private Color _bestRewardColor = Color.White;

    /// <summary>The chests popup while chests are due (and the popup ships), else <paramref name="popup"/>.</summary>
    public static string WhenDue(Contexts contexts, string popup)
    {
        var chests = Assets.GetCatalog<ChestsAddressableAssetsCatalog>(contexts).ChestsPopupRef.Key;
        return contexts.game.isChestReady && ViewTemplates.IsShipped(chests) ? chests : popup;
    }

    /// <summary>The chest that holds the skin, or none when no chest skin is left.</summary>
    public int? BestRewardIndex => _bestRewardIdx;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Shown, the level's chests are due no more: a popup later in the level end (the puzzle piece's) that asks
        // the level provider for its popup opened the chests a second time.
        contexts.game.isChestReady = false;
        var count = Math.Min(Chests.Length, ChestUiViews.Length);
        for (var i = 0; i < count; i++)
        {
            Chests[i].Setup();
            ChestUiViews[i].Setup(i);
        }
        SetBestReward();
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        if (ContinueButtonCanvasGroup is not null) ContinueButtonCanvasGroup.Alpha = 0;
        if (InfoLabelCanvasGroup is not null) InfoLabelCanvasGroup.Alpha = 1;
    }

    private void SetBestReward()
    {
        var locked = SkinService.GetLockedSkins(SkinUnlockType.Chest);
        BestReward?.SetActive(locked.Length > 0);
        if (locked.Length == 0 || Chests.Length == 0)
        {
            _bestRewardIdx = null;
            _bestRewardIcon = null;
            return;
        }
        var skin = locked[0];
        _bestRewardIcon = new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) };
        _bestRewardColor = SkinSwatch.ColorOf(skin);
        BestReward?.SetIcon(_bestRewardIcon, _bestRewardColor);
        _bestRewardIdx = RandomService.View.Int(Chests.Length);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        CurrencyUiView?.Hide(0, 0);
    }

    public void AddListeners()
    {
        for (var i = 0; i < ChestUiViews.Length; i++)
        {
            var index = i;
            ChestUiViews[i].AddClickListener(() => OpenChest(index));
        }
        ContinueButton?.AddClickListener(Continue);
    }

    public void RemoveListeners()
    {
        foreach (var content in ChestUiViews) content.RemoveAllListeners();
        ContinueButton?.RemoveClickListener(Continue);
    }

    /// <summary>Opens chest <paramref name="index"/>: the skin when it holds it, else coins; every closed chest then opens for a video.</summary>
    public void OpenChest(int index)
    {
        if (_contexts is not { } contexts || index < 0 || index >= Math.Min(Chests.Length, ChestUiViews.Length)) return;
        if (ContinueButton is { IsInteractable: false })
        {
            ContinueButtonCanvasGroup?.DOFade(1f, 0.3f);
            InfoLabelCanvasGroup?.DOFade(0f, 0.3f);
        }
        if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        Chests[index].Open();
        var content = ChestUiViews[index];
        // The skin is the first locked one at this moment: were it granted elsewhere meanwhile, the chest pays coins.
        if (_bestRewardIdx == index && SkinService.GetLockedSkins(SkinUnlockType.Chest) is [var skin, ..])
        {
            content.SetSkinReward(_bestRewardIcon ?? new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) }, _bestRewardColor);
            SkinService.GrantAndSelect(contexts.game, skin.Id, SkinService.Auto);
        }
        else
        {
            content.SetCoins(contexts, Coins(contexts));
        }
        content.Open();
        content.RemoveAllListeners();
        foreach (var view in ChestUiViews) view.EnableRewarded();
    }

    /// <summary>A chest's coins: uniform from the configured minimum up to (not including) the maximum; the minimum when the range is empty.</summary>
    public static int Coins(Contexts contexts)
    {
        if (!contexts.config.hasSkinConfig) return 0;
        var config = contexts.config.skin;
        return config.ChestMaxCurrency > config.ChestMinCurrency
            ? RandomService.Game.Int(config.ChestMinCurrency, config.ChestMaxCurrency)
            : config.ChestMinCurrency;
    }

    /// <summary>Leaves for the level-complete popup of the level just completed.</summary>
    public void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        LevelEndPopups.OpenComplete(contexts, NextPopup(contexts));
        contexts.game.isLevelCompletePopupCreated = true;
    }

    /// <summary>The popup after the chests: the level provider's choice for a normal level without a chest.</summary>
    public static string NextPopup(Contexts contexts) =>
        contexts.game.hasLevelProvider && contexts.game.levelProvider.Value is CustomLevelProvider provider
            ? provider.PopupAfterChests()
            : global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView.TemplateName;

    public override void Cleanup(bool isPooled)
    {
        foreach (var chest in Chests) chest.Stop();
        foreach (var content in ChestUiViews) content.Stop();
        ContinueButtonCanvasGroup?.KillTweens();
        InfoLabelCanvasGroup?.KillTweens();
        base.Cleanup(isPooled);
    }
}
