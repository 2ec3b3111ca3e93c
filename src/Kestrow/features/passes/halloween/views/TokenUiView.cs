using System.Globalization;
using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.UserData.Currency;
using Kestrow.Views.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Features.Passes.Halloween.Views;

/// <summary>
/// The token counter of the seasonal passes: the running pass's tokens toward its next level, or the permit's
/// tokens while no pass runs. While it is the destination of token flights (<see cref="IsFlyingTarget"/>) the pass's
/// tokens fly to its icon; a gain that arrives while tokens fly counts up with a punch of the icon at each new whole
/// token, and any other change shows at once. With a canvas group it starts hidden, fades in for a counted gain and
/// out after it unless it stays visible.
/// </summary>
public sealed class TokenUiView : CurrencyCounterView, IAnySecondaryCurrencyAmountListener, IAnyBattlePassTokenAmountListener,
    IAnyStartFlyingParticlesListener, IFrameUpdatable
{
    /// <summary>Whether this counter registers itself as where tokens fly while it is enabled; a main button leaves that to its own target.</summary>
    public bool IsFlyingTarget = true;

    private GameEntity? _gameListener;
    private BattlePassEntity? _passListener;
    private IGroup<GameEntity>? _flyingParticlesGroup;
    private float _flightLeft;

    /// <summary>The particle type this counter receives: the running pass's, else the shared token type.</summary>
    public FlyingParticleType ParticleType =>
        Contexts.battlePass.GetFirstActiveBattlePass() is { hasBattlePassFlyingParticleType: true } pass
            ? pass.battlePassFlyingParticleType.Value
            : FlyingParticleTypeCollection.Token;

    /// <summary>The tokens shown: the first running pass's amount, else the permit's, else none.</summary>
    public static int? CurrentTokens(Contexts contexts)
    {
        if (contexts.battlePass.GetFirstActiveBattlePass() is { } pass) return pass.BattlePassTokenAmountOrDefault(0);
        return contexts.GetTokenEntity() is { hasSecondaryCurrencyAmount: true } token ? token.secondaryCurrencyAmount.Value : null;
    }

    protected override void OnActivated()
    {
        if (_gameListener is null) Create();
        else Refresh();
        // A count cut short while the counter was away (a popup hid the button) left the pill shown: at rest it
        // stays hidden until tokens fly in again.
        if (CanvasGroup is not null && !TokensAreFlying) HideNow();
        if (IsFlyingTarget) _gameListener?.ReplaceTargetFlyingParticles(ParticleType, GetPosition);
    }

    protected override void OnDeactivated()
    {
        if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true }) _gameListener.RemoveTargetFlyingParticles();
        StopAnimations();
        _flightLeft = 0;
        if (CanvasGroup is not null) HideNow();
    }

    private void HideNow()
    {
        Hide(0f, 0f);
        CanvasGroup!.Alpha = 0f;
        StopAnimations();
    }

    protected override void OnDestroyed()
    {
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
        _passListener?.DestroyListenerEntity(this);
        _passListener = null;
    }

    private void Create()
    {
        _flyingParticlesGroup = Contexts.game.GetGroup(GameMatcher.StartFlyingParticles);
        _gameListener = Contexts.game.CreateListenerEntity(this);
        _gameListener.AddAnySecondaryCurrencyAmountListener(this);
        _gameListener.AddAnyStartFlyingParticlesListener(this);
        _passListener = Contexts.battlePass.CreateListenerEntity(this);
        _passListener.AddAnyBattlePassTokenAmountListener(this);
        Refresh();
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
    }

    /// <summary>Shows the tokens held now, without counting.</summary>
    public void Refresh()
    {
        if (CurrentTokens(Contexts) is { } tokens) Count.Set(tokens);
    }

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        // The permit's tokens count here only while no pass runs: the counter shows one currency at a time.
        if (Contexts.battlePass.GetFirstActiveBattlePass() is not null || entity != Contexts.GetTokenEntity()) return;
        UpdateAmount(value);
    }

    public void OnAnyBattlePassTokenAmount(BattlePassEntity entity, int value)
    {
        if (Contexts.battlePass.GetFirstActiveBattlePass() != entity) return;
        UpdateAmount(value);
    }

    /// <summary>A flight of this counter's tokens keeps counting gains for as long as it flies, also when the gain arrives a frame later.</summary>
    public void OnAnyStartFlyingParticles(GameEntity entity, FlyingParticleType type, Vector2 screenPosition, int amount)
    {
        if (type == ParticleType) _flightLeft = Contexts.config.currency.FlyingMoneyDuration;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_flightLeft > 0) _flightLeft -= time.UnscaledDeltaTime;
    }

    /// <summary>Tokens of this counter are in the air: a flight request of this frame or a flight still under way.</summary>
    public bool TokensAreFlying => _flyingParticlesGroup is { count: > 0 } || _flightLeft > 0;

    private void UpdateAmount(int value)
    {
        if (!IsActive || CurrentValue is null || !TokensAreFlying)
        {
            Count.Set(value);
            return;
        }
        CountWhileFlying(value);
    }
}
