using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>
/// One car's health bar: hidden until the car is hit, then it shows, fills to the new health in its colour, waits
/// (2 s, or 0.5 s when the car is destroyed) and fades out again.
/// </summary>
public sealed class HealthBarView : EngineView, IHealthListener
{
    public UiImage? Progress;
    public UiLabel? Amount;
    public CanvasGroup? CanvasGroup;

    private float _maxHealth = 1;
    private IReadOnlyList<HealthColorData> _colors = [];
    private TweenHandle _sequence;

    // What the running sequence shows: the bar, the fill and colour it starts from, the colour and health it ends at.
    private (UiImage? Progress, float From, Color FromColor, Color ToColor, int Value) _shown;
    private Action<float>? _fill;
    private Action? _showShown;
    private GameEntity? _car;

    /// <summary>The car transform, its version and the overlay's view stamp this bar was last placed for.</summary>
    internal (Transform? Car, int Version, int View) Placed;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Placed = default;
        var config = contexts.config.hasDamageCarConfig ? contexts.config.damageCar : null;
        _maxHealth = Math.Max(1, config?.MaxCarHealth ?? 1);
        _colors = config?.HpBarColorState ?? [];
        _car = entity.LinkedCarEntityOrDefault(null);
        _car?.AddHealthListener(this);
        var health = _car is { hasHealth: true } car ? car.health.Value : 0;
        if (Progress is not null) Progress.Image.FillAmount = health / _maxHealth;
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        ShowValue(health);
    }

    public override void Unlink()
    {
        _sequence.Kill();
        if (_car is { isEnabled: true, hasHealthListener: true } car) car.RemoveHealthListener(this);
        _car = null;
        base.Unlink();
    }

    public void OnHealth(GameEntity entity, int value)
    {
        // Every car's health is set as its level starts, undamagable cars' too: those make no closure.
        if (entity.isDamagable && CanvasGroup is { } group && Progress is { } progress) Show(group, progress, value);
    }

    private void Show(CanvasGroup group, UiImage progress, int value)
    {
        _sequence.Kill();
        // The sequence and its steps come from the tween pool and read what they animate through this view's own
        // fields and callbacks (made once per view), so a car's hit makes no garbage.
        _shown = (progress, progress.Image.FillAmount, progress.Image.Color, ColorOf(value) ?? progress.Image.Color, value);
        var alpha = UiTweens.AlphaOf(group);
        var tweens = TweenManager.Default;
        using var reusing = tweens.Reusing();
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(alpha, 1f, 0.3f, TweenValueOps.ForFloat));
        sequence.Append(tweens.Virtual(0f, 1f, 0.3f, _fill ??= Fill));
        sequence.AppendCallback(_showShown ??= ShowShown);
        sequence.AppendInterval(value == 0 ? 0.5f : 2f);
        sequence.Append(tweens.To(alpha, 0f, 0.3f, TweenValueOps.ForFloat));
        _sequence = sequence.Recyclable();
    }

    /// <summary>The fill and colour at <paramref name="t"/> of the way from what the bar showed to the health shown.</summary>
    private void Fill(float t)
    {
        var (progress, from, fromColor, toColor, value) = _shown;
        progress!.Image.FillAmount = from + (Math.Max(0, value) / _maxHealth - from) * t;
        progress.Image.Color = Color.Lerp(fromColor, toColor, t);
    }

    private void ShowShown() => ShowValue(_shown.Value);

    private void ShowValue(int health)
    {
        if (Amount is not null)
        {
            var text = Math.Max(0, health).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A bar from the pool often shows the number it showed last.
            if (!string.Equals(Amount.Text, text, StringComparison.Ordinal)) Amount.Text = text;
        }
        if (Progress is not null && ColorOf(health) is { } color) Progress.Image.Color = color;
    }

    /// <summary>The colour of the first entry for <paramref name="health"/>; none keeps the bar's colour.</summary>
    private Color? ColorOf(int health)
    {
        // By index: the list's own enumerator would be boxed on every call.
        for (var i = 0; i < _colors.Count; i++)
        {
            if (_colors[i].HealthValue == health) return _colors[i].Color;
        }
        return null;
    }
}
