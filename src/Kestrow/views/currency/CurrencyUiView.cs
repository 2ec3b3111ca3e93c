using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

/// <summary>
/// The coin counter of screens and popups, and the target of coin flights while it is enabled. It shows every new
/// coin balance; while coins are flying or about to fly (a flight request, or a collection with a source that has
/// not become one yet) when the balance changes, it counts up to it over the flight's time, bumping the coin icon
/// at each new whole coin, and otherwise shows it at once. With a canvas group it starts hidden and fades in for a
/// gain.
/// </summary>
public sealed class CurrencyUiView : SceneComponent
{
    private const float FadeDuration = 0.3f;
    private const float HideDelay = 0.5f;

    private UiLabel? _moneyText;

    /// <summary>
    /// The balance's label. A counter added to an active object reads the balance before its builder sets the label,
    /// so setting it shows the number already known (else the label kept its placeholder until the next change).
    /// </summary>
    public UiLabel? MoneyText
    {
        get => _moneyText;
        set
        {
            _moneyText = value;
            if (_currentValue is { } shown) SetShown(shown);
        }
    }

    public RectTransform? Icon;
    public CanvasGroup? CanvasGroup;
    public bool StayVisibleAfterGain = true;

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private IBackendWallet? _wallet;
    private IGroup<GameEntity>? _flyingParticlesGroup;
    private IGroup<GameEntity>? _collectedWithSourceGroup;
    private Vector2 _position;
    private int? _currentValue;
    private Tween? _tween;
    private Sequence? _scaleSequence;
    private Tween? _fadeTween;
    private bool _visible;
    private bool _created;

    /// <summary>The number shown, once the counter knows the balance.</summary>
    public int? CurrentValue => _currentValue;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value == _visible) return;
            if (!value)
            {
                Hide(FadeDuration, HideDelay);
                return;
            }
            var config = Contexts.config.currency;
            Show(FadeDuration, config.FlyingMoneyDuration - 2 * config.FlyingMoneyDelay - FadeDuration);
        }
    }

    /// <summary>Seconds of the count-up to a new balance: a single coin arrives sooner, with the first particle.</summary>
    public static float CountUpDuration(int gain, ICurrencyConfig config) =>
        gain == 1 ? config.FlyingMoneyDuration - 2 * config.FlyingMoneyDelay : config.FlyingMoneyDuration;

    /// <summary>The coin icon's centre on screen (pixels, origin bottom-left), or where it last was.</summary>
    public Vector2 GetPosition()
    {
        if (Icon is { IsDestroyed: false }) _position = Icon.ScreenRect.Center;
        return _position;
    }

    public void Show(float duration, float delay)
    {
        _visible = true;
        Fade(1f, duration, delay);
    }

    public void Hide(float duration, float delay)
    {
        _visible = false;
        Fade(0f, duration, delay);
    }

    protected override void OnActivated()
    {
        if (!_created) Create();
        _gameListener?.AddTargetFlyingParticles(FlyingParticleTypeCollection.Currency, GetPosition);
    }

    protected override void OnDeactivated()
    {
        if (_gameListener is { isEnabled: true, hasTargetFlyingParticles: true }) _gameListener.RemoveTargetFlyingParticles();
        UiTweens.KillAndClear(ref _tween);
        UiTweens.KillAndClear(ref _fadeTween);
        UiTweens.KillAndClear(ref _scaleSequence);
    }

    protected override void OnDestroyed()
    {
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        if (_gameListener is { } listener) listener.DestroyListenerEntity(this);
        _gameListener = null;
    }

    /// <summary>The game data the counter reads; the shared contexts unless set before it is first enabled.</summary>
    public Contexts Contexts
    {
        get => _contexts ??= Contexts.sharedInstance;
        set => _contexts = value;
    }

    private void Create()
    {
        _created = true;
        _flyingParticlesGroup = Contexts.game.GetGroup(GameMatcher.StartFlyingParticles);
        _collectedWithSourceGroup = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CurrencyCollected, GameMatcher.CurrencyAmount)
            .AnyOf(GameMatcher.CurrencySourceScreen, GameMatcher.CurrencySourceWorld));
        _gameListener = Contexts.game.CreateListenerEntity(this);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null)
        {
            _wallet.OnBalanceChanged += OnBalanceChanged;
            SetShown(_wallet.GetBalance(CurrencyService.GoldCurrencyId));
        }
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0f;
    }

    private void OnBalanceChanged(string id, int value)
    {
        if (id != CurrencyService.GoldCurrencyId) return;
        if (!IsActive || _currentValue is not { } current || !CoinsAreFlying)
        {
            SetShown(value);
            return;
        }

        UiTweens.KillAndClear(ref _tween);
        var duration = CountUpDuration(value - current, Contexts.config.currency);
        Visible = true;
        _tween = UiTweens.Manager.Virtual(current, value, duration, CountTo)
            .OnComplete(() => Visible = StayVisibleAfterGain);
    }

    private bool CoinsAreFlying => _flyingParticlesGroup is { count: > 0 } || _collectedWithSourceGroup is { count: > 0 };

    private void CountTo(float value)
    {
        var shown = (int)value;
        if (_currentValue == shown) return;
        if (_currentValue < shown) BumpIcon();
        SetShown(shown);
    }

    private void BumpIcon()
    {
        if (Icon is null) return;
        _scaleSequence = _scaleSequence.ReuseSequence(manager: UiTweens.Manager)
            .Append(Icon.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.2f))
            .Append(Icon.DOScale(Vector3.One, 0.1f));
    }

    private void SetShown(int value)
    {
        _currentValue = value;
        if (_moneyText is not null) _moneyText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Fade(float alpha, float duration, float delay)
    {
        if (CanvasGroup is null) return;
        UiTweens.KillAndClear(ref _fadeTween);
        _fadeTween = CanvasGroup.DOFade(alpha, duration).SetDelay(Math.Max(0f, delay));
    }
}
