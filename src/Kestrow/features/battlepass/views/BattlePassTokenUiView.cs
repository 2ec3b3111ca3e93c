using System.Globalization;
using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Localization;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The token award's counter: while it is shown, every pass's token particles fly to its icon; a step pops it, and
/// each token counted in bumps its icon.
/// </summary>
public sealed class BattlePassTokenUiView : SceneComponent
{
    /// <summary>The pop of the counter when its asset names none: up to 1.15 in 0.12 s, back in 0.18 s.</summary>
    public static Vector3StartEndTweenConfiguration DefaultPop => new(new Vector3TweenConfiguration(new Vector3(1.15f, 1.15f, 1f), 0.12f), 0f,
        new Vector3TweenConfiguration(Vector3.One, 0.18f));

    public UiLabel? MoneyText;
    public RectTransform? Icon;
    public UiImage? IconImage;
    public Vector3StartEndTweenConfiguration? PopTweenConfiguration;
    public UiLabel? LevelLabel;

    private readonly List<GameEntity> _flyingParticlesTargets = new();
    private Contexts? _contexts;
    private Vector2 _position;
    private Tween? _amountTween;
    private Tween? _popTween;
    private Sequence? _scaleSequence;
    private Tween? _fadeTween;

    // The smallest int, so that the first value is always written.
    private int current = int.MinValue;

    public IReadOnlyList<GameEntity> FlyingParticlesTargets => _flyingParticlesTargets;

    protected override void OnAdded() => _contexts = Contexts.sharedInstance;

    protected override void OnActivated()
    {
        _contexts ??= Contexts.sharedInstance;
        foreach (var pass in _contexts.battlePass.GetAllBattlePasses())
        {
            if (!pass.hasBattlePassFlyingParticleType) continue;
            var target = _contexts.game.CreateEntity();
            target.AddTargetFlyingParticles(pass.battlePassFlyingParticleType.Value, GetPosition);
            _flyingParticlesTargets.Add(target);
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var target in _flyingParticlesTargets)
        {
            if (target.isEnabled) target.isDestroyed = true;
        }
        _flyingParticlesTargets.Clear();
        UiTweens.KillAndClear(ref _amountTween);
        UiTweens.KillAndClear(ref _fadeTween);
        UiTweens.KillAndClear(ref _scaleSequence);
    }

    public void SetTokenVisual(IBattlePassConfig battlePassConfig)
    {
        if (IconImage is not null) battlePassConfig.BattlePassThemeConfiguration.ApplyTokenSprite(IconImage.Image);
    }

    public void SetCurrentLevel(IText0 text) => LevelLabel?.SetText(text);

    public void SetCurrentToken(int value)
    {
        if (value == current) return;
        current = value;
        if (MoneyText is not null) MoneyText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The counter swells and settles, as its pop configuration says.</summary>
    public Tween Pop()
    {
        UiTweens.KillAndClear(ref _popTween);
        _popTween = Transform.DOScale(PopTweenConfiguration ?? DefaultPop);
        return _popTween;
    }

    /// <summary>
    /// Counts from <paramref name="startingTokens"/> to <paramref name="nextTokenAmount"/> over the flying coins' time
    /// (a single token counts quicker, as a single coin does), bumping the icon at each new whole token; the level
    /// badge shows <paramref name="levelText"/> when the count ends.
    /// </summary>
    public Tween UpdateAmount(int startingTokens, int nextTokenAmount, IText0 levelText)
    {
        UiTweens.KillAndClear(ref _amountTween);
        var currency = _contexts is { config.hasCurrencyConfig: true } contexts ? contexts.config.currency : null;
        var duration = currency?.FlyingMoneyDuration ?? 1f;
        if (nextTokenAmount - startingTokens == 1 && currency is not null) duration -= 2 * currency.FlyingMoneyDelay;
        SetCurrentToken(startingTokens);
        _amountTween = UiTweens.Manager.Virtual(startingTokens, nextTokenAmount, Math.Max(duration, 0f), value =>
        {
            var tokens = (int)value;
            if (tokens == current) return;
            PulseIcon();
            SetCurrentToken(tokens);
        }).OnComplete(() => SetCurrentLevel(levelText));
        return _amountTween;
    }

    private void PulseIcon()
    {
        UiTweens.KillAndClear(ref _scaleSequence);
        if (Icon is null) return;
        _scaleSequence = UiTweens.Sequence()
            .Append(Icon.DOScale(1.1f * Vector3.One, 0.2f))
            .Append(Icon.DOScale(Vector3.One, 0.1f));
    }

    private Vector2 GetPosition()
    {
        if (Icon is { IsDestroyed: false }) _position = Icon.ScreenRect.Center;
        return _position;
    }
}
