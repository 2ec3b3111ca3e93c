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

/// <summary>
/// The "+N" token line of a level-complete popup: the tokens the level just completed pays the running pass. It
/// shows only when the level paid some (a failed level shows none and pays none). When the popup closes the
/// tokens go to the pass and fly from the line to where the pass's tokens land.
/// </summary>
public sealed class TokenView : SceneComponent
{
    public UiLabel? Label;
    public LayoutElement? LayoutElement;

    private Contexts? _contexts;
    private int _currency;

    /// <summary>The tokens this line shows and hands over when it closes.</summary>
    public int Amount => _currency;

    public void Setup(Contexts contexts)
    {
        _contexts = contexts;
        var failed = contexts.game.isLevelFailed;
        if (LayoutElement is not null) LayoutElement.IgnoreLayout = failed;
        _currency = !failed && contexts.game.hasLevelEndToken ? contexts.game.levelEndToken.Value : 0;
        var shown = !failed && contexts.game.hasLevelEndToken;
        SceneObject.SetActive(shown);
        if (shown && Label is not null) Label.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", _currency);
    }

    protected override void OnDeactivated() => HandOver();

    protected override void OnDestroyed() => HandOver();

    /// <summary>
    /// The tokens go to the running pass (once, whoever hands them over first) and fly from this line. A later
    /// call does nothing.
    /// </summary>
    public void HandOver()
    {
        if (_contexts is not { } contexts || _currency <= 0) return;
        var amount = _currency;
        _currency = 0;
        if (contexts.battlePass.GetFirstActiveBattlePass() is not { } pass) return;
        var paid = LevelEndTokens.Take(contexts);
        var from = SceneObject.RectTransform().ScreenRect.Center;
        var type = pass.battlePassFlyingParticleType.Value;
        // The popup closes inside the frame's events: the tokens leave with the next frame, once the popup has left
        // the stack and the main button has become where they land, and reach the pass while they fly.
        void Fly()
        {
            contexts.game.CreateEntity().AddStartFlyingParticles(type, from, amount);
            if (paid is { } tokens) LevelEndTokens.Give(contexts, tokens.Pass, tokens.Amount);
        }
        if (contexts.app.hasMainThreadDispatcher) contexts.app.mainThreadDispatcher.Value.Post(Fly);
        else Fly();
    }
}

/// <summary>The tokens a completed level pays the running pass: drawn at completion, handed over once when its popup closes or the next level starts.</summary>
public static class LevelEndTokens
{
    public const string Source = "level_end";

    /// <summary>Gives the level's tokens to the first running pass that takes them and forgets them; returns the tokens given.</summary>
    public static int HandOver(Contexts contexts)
    {
        if (Take(contexts) is not { } tokens) return 0;
        Give(contexts, tokens.Pass, tokens.Amount);
        return tokens.Amount;
    }

    /// <summary>Forgets the level's tokens and says which pass takes how many; none when no pass takes them.</summary>
    public static (IBattlePassConfig Pass, int Amount)? Take(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.hasLevelEndToken) return null;
        var amount = game.levelEndToken.Value;
        game.RemoveLevelEndToken();
        if (amount <= 0 || contexts.battlePass.GetFirstActiveBattlePassWithLevelCompleteAsTokenSource() is not { } pass) return null;
        return (pass.battlePassConfig.Value, amount);
    }

    public static void Give(Contexts contexts, IBattlePassConfig pass, int amount) => contexts.battlePass.CreateTokensReceivedEntity(pass, amount, Source, 1);
}
