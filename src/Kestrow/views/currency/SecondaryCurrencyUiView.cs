using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Varnix;

namespace Kestrow.Views.Currency;

/// <summary>
/// The counter of one secondary currency (a consumable, a ticket): its balance, counted to a new one while that
/// currency's particles fly to it (the icon punching at each gain), and at once otherwise. With a canvas group it
/// starts hidden, fades in for a counted gain and out after it unless it stays visible.
/// </summary>
public sealed class SecondaryCurrencyUiView : CurrencyCounterView, IAnySecondaryCurrencyAmountListener
{
    /// <summary>The id of the currency shown.</summary>
    public string TargetCurrency = "";

    /// <summary>The particles this counter receives.</summary>
    public FlyingParticleType FlyingParticleType = FlyingParticleTypeCollection.Currency;

    private GameEntity? _gameListener;
    private IGroup<GameEntity>? _flyingParticlesGroup;

    protected override void OnActivated()
    {
        if (_gameListener is null) Create();
        _gameListener?.ReplaceTargetFlyingParticles(FlyingParticleType, GetPosition);
    }

    protected override void OnDeactivated()
    {
        if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true }) _gameListener.RemoveTargetFlyingParticles();
        StopAnimations();
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }

    /// <summary>Sets the currency shown and shows its balance.</summary>
    public void Bind(string currencyId, FlyingParticleType particles)
    {
        TargetCurrency = currencyId;
        FlyingParticleType = particles;
        if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true }) _gameListener.ReplaceTargetFlyingParticles(particles, GetPosition);
        if (Contexts.game.GetEntityWithSecondaryCurrencyId(currencyId) is { hasSecondaryCurrencyAmount: true } currency) Count.Set(currency.secondaryCurrencyAmount.Value);
    }

    private void Create()
    {
        var game = Contexts.game;
        _flyingParticlesGroup = game.GetGroup(GameMatcher.StartFlyingParticles);
        _gameListener = game.CreateListenerEntity(this);
        _gameListener.AddAnySecondaryCurrencyAmountListener(this);
        if (game.GetEntityWithSecondaryCurrencyId(TargetCurrency) is { hasSecondaryCurrencyAmount: true } currency) Count.Set(currency.secondaryCurrencyAmount.Value);
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
    }

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (!entity.hasSecondaryCurrencyId || entity.secondaryCurrencyId.Value != TargetCurrency) return;
        if (!IsActive || CurrentValue is null || _flyingParticlesGroup is not { count: > 0 })
        {
            Count.Set(value);
            return;
        }
        CountWhileFlying(value);
    }
}
