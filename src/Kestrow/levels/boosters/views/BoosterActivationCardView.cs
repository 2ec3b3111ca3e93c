using Kestrow.Levels.Boosters.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>
/// One booster's card on an offer: its balance, or the video marker at balance 0; a press selects, unselects or
/// offers a booster for a video. The remove-granny card stays grey until the player has met the power-up, and a
/// press on it only explains why.
/// </summary>
public sealed class BoosterActivationCardView : SceneComponent, IPointerDownHandler, IAnyConsumeBoostersListener, IAnySecondaryCurrencyAmountListener
{
    public string _boosterId = "";
    public SceneObject? _rvImageParent;
    public UiLabel? _counterText;

    /// <summary>The badge behind the balance: the counter that the video marker stands in for at balance 0.</summary>
    public SceneObject? _counterBadge;
    public BoosterCardAnimator? _boosterCardAnimator;
    public InfoButton? InfoButton;

    private GameEntity? _listener;

    public string BoosterId => _boosterId;

    public bool IsGrannyBooster => _boosterId == BoosterPopupExtensions.RemoveGranny;

    private static Contexts Contexts => Contexts.sharedInstance;

    protected override void OnActivated()
    {
        // A card being built has no booster yet; its offer enables it when it opens.
        if (_boosterId.Length > 0) Enable();
    }

    protected override void OnDeactivated() => Disable();

    /// <summary>Follows its booster's balance and selection from now on (again, when it already did).</summary>
    public void Enable()
    {
        Disable();
        var contexts = Contexts;
        if (IsGrannyBooster && !contexts.gameState.isUnblockPowerupTutorialShown)
        {
            _boosterCardAnimator?.ChangeState(BoosterCardState.Disabled);
            InfoButton?.SetInfoText(contexts.app.Texts().BoosterPopupInfoButtonDisabled);
            InfoButton?.SetAlternateHitActive(true);
            return;
        }
        if (IsGrannyBooster) InfoButton?.SetInfoText(contexts.app.Texts().BoosterPopupInfoButtonRemoveGranny);
        InfoButton?.SetAlternateHitActive(false);
        _boosterCardAnimator?.SetColorFromState(BoosterCardState.NotReady);
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyConsumeBoostersListener(this);
        _listener.AddAnySecondaryCurrencyAmountListener(this);
        ShowBalance(contexts.GetBoosterCount(_boosterId));
        OnAnyConsumeBoosters(_listener, contexts.game.hasConsumeBoosters ? contexts.game.consumeBoosters.Value : []);
    }

    public void Disable()
    {
        // The entity was made retained by this card: released with it, or the context keeps it (and this card) for good.
        if (_listener is { } listener)
        {
            if (listener.isEnabled)
            {
                listener.RemoveAnyConsumeBoostersListener(this);
                listener.RemoveAnySecondaryCurrencyAmountListener(this);
            }
            listener.DestroyListenerEntity(this);
        }
        _listener = null;
        _rvImageParent?.SetActive(true);
    }

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == _boosterId) ShowBalance(value);
    }

    private void ShowBalance(int balance)
    {
        _rvImageParent?.SetActive(balance < 1);
        _counterBadge?.SetActive(balance >= 1);
        if (_counterText is not null) _counterText.Text = BoosterPopupExtensions.Decimal(balance);
    }

    public void OnAnyConsumeBoosters(GameEntity entity, List<string> value) =>
        _boosterCardAnimator?.ChangeState(value.Contains(_boosterId) ? BoosterCardState.Ready : BoosterCardState.NotReady);

    /// <summary>A press while the card is changing its look is ignored.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        // A grey card never hears a press: its info button's cover lies over it.
        if (_boosterCardAnimator is { IsStateChangeReady: false }) return;
        Contexts.BoosterCardClicked(_boosterId);
    }
}
