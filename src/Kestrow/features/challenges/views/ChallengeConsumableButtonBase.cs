using Kestrow.Levels.Flow.Views;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The in-level button of a move or time consumable: the balance (or "+" with none left); a tap spends one unit on
/// the running level, or with none left opens the consumable's shop. Shown while consumables are on or a unit is
/// owned; it follows its currency's balance through the balance event.
/// </summary>
public abstract class ChallengeConsumableButtonBase : SceneComponent, IAnySecondaryCurrencyAmountListener
{
    public UiButtonBase? Button;
    public UiLabel? AmountLabel;

    protected Contexts? _contexts;
    private GameEntity? _gameListener;

    /// <summary>The id of the consumable this button spends.</summary>
    public abstract string CurrencyId { get; }

    /// <summary>The button's creation, once its widgets are set: it listens to the balances and takes its taps.</summary>
    public void Create(UiButtonBase button, UiLabel amountLabel, Contexts? contexts = null)
    {
        (Button, AmountLabel) = (button, amountLabel);
        if (_gameListener is not null) return;
        contexts ??= Contexts.sharedInstance;
        _contexts = contexts;
        _gameListener = contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnySecondaryCurrencyAmountListener(this);
        button.AddClickListener(_ => OnClick());
        Refresh(ChallengeConsumablesHelper.Balance(contexts, CurrencyId));
    }

    public virtual void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity != GetCurrencyEntity()) return;
        Refresh(value);
    }

    public abstract GameEntity? GetCurrencyEntity();

    /// <summary>With none left: the shop of this consumable.</summary>
    public abstract void OpenShop();

    /// <summary>One unit's moves or seconds onto the running level.</summary>
    public abstract void OnUse();

    private void Refresh(int balance)
    {
        if (AmountLabel is not null) AmountLabel.Text = balance < 1 ? "+" : ChallengeTemplates.Number(balance);
        var on = _contexts is { config.hasKestrowConfig: true } c && c.config.kestrow.MoveAndTimeConsumablesEnabled;
        var shown = on || balance > 0;
        if (SceneObject.ActiveSelf != shown) SceneObject.SetActive(shown);
    }

    /// <summary>The balance read at the tap decides: none opens the shop; else the unit goes onto the level and is spent.</summary>
    private void OnClick()
    {
        if (_contexts is not { } contexts) return;
        var balance = ChallengeConsumablesHelper.Balance(contexts, CurrencyId);
        if (balance < 1)
        {
            OpenShop();
            return;
        }
        OnUse();
        GetCurrencyEntity()?.ReplaceSecondaryCurrencyAmount(balance - 1);
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
        Button?.RemoveAllClickListeners();
    }
}
