using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Varnix;

namespace Kestrow.Views.Currency;

/// <summary>
/// The coin counter of screens and popups, and the target of coin flights while it is enabled. It shows every new
/// coin balance; while coins are flying or about to fly (a flight request, or a collection with a source that has
/// not become one yet) when the balance changes, it counts up to it over the flight's time, bumping the coin icon
/// at each new whole coin, and otherwise shows it at once. With a canvas group it starts hidden and fades in for a
/// gain.
/// </summary>
public sealed class CurrencyUiView : CurrencyCounterView
{
    private GameEntity? _gameListener;
    private IBackendWallet? _wallet;
    private IGroup<GameEntity>? _flyingParticlesGroup;
    private IGroup<GameEntity>? _collectedWithSourceGroup;
    private bool _created;

    protected override void OnActivated()
    {
        if (!_created) Create();
        else ShowBalance();
        _gameListener?.AddTargetFlyingParticles(FlyingParticleTypeCollection.Currency, GetPosition);
    }

    /// <summary>A count cut short ends on the balance: the counter kept the number it had reached (2767 of 2798).</summary>
    protected override void OnDeactivated()
    {
        if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true }) _gameListener.RemoveTargetFlyingParticles();
        StopAnimations();
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (_wallet is not null) Count.Set(_wallet.GetBalance(CurrencyService.GoldCurrencyId));
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        if (_gameListener is { } listener) listener.DestroyListenerEntity(this);
        _gameListener = null;
    }

    private void Create()
    {
        _created = true;
        _flyingParticlesGroup = Contexts.game.GetGroup(GameMatcher.StartFlyingParticles);
        _collectedWithSourceGroup = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CurrencyCollected, GameMatcher.CurrencyAmount)
            .AnyOf(GameMatcher.CurrencySourceScreen, GameMatcher.CurrencySourceWorld));
        _gameListener = Contexts.game.CreateListenerEntity(this);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
        ShowBalance();
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
    }

    private void OnBalanceChanged(string id, int value)
    {
        if (id != CurrencyService.GoldCurrencyId) return;
        if (!IsActive || CurrentValue is null || !CoinsAreFlying)
        {
            Count.Set(value);
            return;
        }
        CountWhileFlying(value);
    }

    private bool CoinsAreFlying => _flyingParticlesGroup is { count: > 0 } || _collectedWithSourceGroup is { count: > 0 };
}
