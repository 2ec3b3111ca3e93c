using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lost challenge while the player owns a unit of what ran out: one unit continues the level where it stopped;
/// with none left (spent meanwhile) the popup offers one for a video or a pack from the store, and a bought pack
/// continues the level at once. An accident offers the video continue only; give up leaves.
/// </summary>
public sealed class ChallengeFailPopupWithConsumablesView : ModalUiPopup, IModalDelegate
{
    public UiLabel? Title;
    public UiLabel? Description;
    public UiButton? UseButton;
    public RetryWithConsumablesButtonView? RetryWithConsumablesButton;
    public UiButton? Revive;
    public UiButton? VideoUnit;
    public readonly List<UiButton> Packs = new();
    public UiButton? GiveUp;

    private string? _consumable;

    /// <summary>The consumable this popup offers; none after an accident.</summary>
    public string? Consumable => _consumable;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Setup();
    }

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        Setup();
    }

    /// <summary>The offers by what ran out and the balance of it now.</summary>
    public void Setup()
    {
        if (_contexts is not { } contexts) return;
        var texts = contexts.app.Texts();
        var (title, revive) = ChallengeFailPopupView.Texts(contexts);
        _consumable = ChallengeFailRules.NeededConsumable(contexts.game);
        if (Title is not null) Title.Text = texts[title];
        if (Revive?.Label is { } reviveLabel) reviveLabel.Text = texts[revive];
        var balance = _consumable is null ? 0 : ChallengeConsumablesHelper.Balance(contexts, _consumable);
        var moves = _consumable == ChallengeConsumablesHelper.ExtraMoves;
        if (Description is not null)
            Description.Text = _consumable is null ? string.Empty : texts[moves ? Localization.KeyChallengeConsumableFailShopMovesDescription : Localization.KeyChallengeConsumableFailShopTimeDescription];
        var unit = moves ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts)) + " " + texts["ChallengeConsumable.Moves.Name"]
            : "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts)) + " s";
        UseButton?.SceneObject.SetActive(_consumable is not null && balance > 0);
        RetryWithConsumablesButton?.Setup("challenge", moves && _consumable is not null, !moves && _consumable is not null);
        Revive?.SceneObject.SetActive(_consumable is null);
        VideoUnit?.SceneObject.SetActive(_consumable is not null && balance < 1);
        if (VideoUnit?.Label is { } videoLabel) videoLabel.Text = unit;
        var products = _consumable is null || balance >= 1 || (contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap)
            ? new List<BaseChallengeIapProduct>() : ChallengeConsumablePacks.For(contexts, _consumable);
        for (var i = 0; i < Packs.Count; i++)
        {
            var shown = i < products.Count;
            Packs[i].SceneObject.SetActive(shown);
            if (shown && Packs[i].Label is { } label) label.Text = ChallengeConsumablePacks.Offer(contexts, products[i]);
        }
        FitToOffers(Math.Min(products.Count, Packs.Count));
    }

    // The rows from the panel's foot: give up, then the packs shown, then the one primary offer; above them the
    // header, title and copy.
    private const float GiveUpBottom = 40;
    private const float FirstPackBottom = 200;
    private const float PackStep = 150;
    private const float PrimaryHeight = 150;
    private const float AbovePrimary = 610;

    /// <summary>
    /// Stacks the offers shown from the panel's foot and fits the panel to them, so a popup with one unit to use and
    /// no packs has no empty slot between its offer and give up.
    /// </summary>
    private void FitToOffers(int packsShown)
    {
        for (var i = 0; i < Packs.Count; i++) Packs[i].SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, FirstPackBottom + i * PackStep);
        var primaryBottom = FirstPackBottom + packsShown * PackStep;
        foreach (var primary in new[] { UseButton, Revive, VideoUnit })
        {
            if (primary is not null) primary.SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, primaryBottom);
        }
        GiveUp?.SceneObject.RectTransform().AnchoredPosition = new System.Numerics.Vector2(0, GiveUpBottom);
        if (UiPopup.Popup?.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } panel) panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, primaryBottom + PrimaryHeight + AbovePrimary);
    }

    public void AddListeners()
    {
        if (RetryWithConsumablesButton is { } retry)
        {
            retry.OnLevelReset -= CloseAtOnce;
            retry.OnLevelReset += CloseAtOnce;
            retry.SubscribeButton();
        }
        Revive?.AddClickListener(OnRevive);
        VideoUnit?.AddClickListener(OnVideoUnit);
        for (var i = 0; i < Packs.Count; i++)
        {
            var index = i;
            Packs[i].AddClickListener(_ => OnPack(index));
        }
        GiveUp?.AddClickListener(OnGiveUp);
    }

    public void RemoveListeners()
    {
        if (RetryWithConsumablesButton is { } retry)
        {
            retry.UnsubscribeButton();
            retry.OnLevelReset -= CloseAtOnce;
        }
        Revive?.RemoveAllClickListeners();
        VideoUnit?.RemoveAllClickListeners();
        foreach (var pack in Packs) pack.RemoveAllClickListeners();
        GiveUp?.RemoveAllClickListeners();
    }

    private string Location => _consumable == ChallengeConsumablesHelper.ExtraMoves ? "challenge_retry_move" : "challenge_retry_time";

    private void OnVideoUnit(UiButtonBase button)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var location = Location;
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), () => ContinueWith(contexts, ChallengeConsumablesHelper.ReceiveForVideoAndUse(contexts, id, location)), null);
    }

    private void OnRevive(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.ContinueForVideo(contexts, CloseAtOnce);
    }

    private void OnPack(int index)
    {
        if (_contexts is not { } contexts || _consumable is not { } id) return;
        var products = ChallengeConsumablePacks.For(contexts, id);
        if (index < products.Count && contexts.app.hasIapService) _ = contexts.app.iapService.Value.BuyProduct(products[index], Location);
    }

    private void ContinueWith(Contexts contexts, bool applied)
    {
        if (!applied) return;
        ChallengeFailRules.ContinueAfterConsumable(contexts);
        CloseAtOnce();
    }

    private void OnGiveUp(UiButtonBase button)
    {
        if (_contexts is { } contexts) ChallengeFailRules.GiveUp(contexts, button, CloseAtOnce);
    }
}
