using System.Numerics;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The player's balance of one currency, linked while the view is active. With <see cref="SpawnParticlesOnAdd"/>,
/// a gain shown as coming from a point flies up to ten icons from there into the counter, which counts up as they
/// land and shows the true balance when the flight ends.
/// </summary>
public sealed class UserCurrencyView : GenericView
{
    public const int MaxIcons = 10;
    public const float IconStep = 0.05f;
    public const float IconFlight = 0.5f;

    public CurrencyType Type = CurrencyTypes.Diamonds;
    public CurrencyView? View;
    public bool SpawnParticlesOnAdd = true;

    /// <summary>The flying icon (the mode's currency-gain particle).</summary>
    public static readonly UiViewTemplate CurrencyGainParticle = new("TP-CurrencyGainParticle", CurrencyGainIconView.Create);

    /// <summary>The configured gain icon, or the shipped one without a configuration.</summary>
    private static IViewTemplate GainTemplate(Contexts contexts) =>
        contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CurrencyGainParticle : CurrencyGainParticle;

    private Currency? _currency;
    private Sequence? _particleSequence;
    private readonly List<CurrencyGainIconView> _icons = new();

    /// <summary>The running flight, if any.</summary>
    public Sequence? ParticleSequence => _particleSequence;

    protected override void OnActivated() => Subscribe();

    protected override void OnDeactivated() => Unsubscribe();

    /// <summary>
    /// Gone with its scene (the mode left mid-flight): the flight stops without its end, which would write to
    /// labels already destroyed, and the balance is let go.
    /// </summary>
    protected override void OnDestroyed()
    {
        var flight = _particleSequence;
        _particleSequence = null;
        flight?.Kill();
        _icons.Clear();
        if (_currency is not null) _currency.EventAmountAdded -= OnAmountAdded;
        _currency = null;
    }

    /// <summary>Links the player's balance of <see cref="Type"/>, if the mode's inventory has it.</summary>
    public void Subscribe()
    {
        Unsubscribe();
        _currency = Inventory.Instance?.GetCurrency(Type);
        if (_currency is null) return;
        _currency.EventAmountAdded += OnAmountAdded;
        if (View is not null) View.Data = _currency;
    }

    private void Unsubscribe()
    {
        UiTweens.KillAndClear(ref _particleSequence);
        if (_currency is not null) _currency.EventAmountAdded -= OnAmountAdded;
        _currency = null;
        if (View is not null) View.Data = null;
    }

    private void OnAmountAdded(CurrencyType type, int amount, int gain, Vector2? source, string details)
    {
        if (!SpawnParticlesOnAdd || gain <= 0 || source is not { } from || View is null || _currency is null) return;
        // A flight still going finishes at once: its counter shows the true balance before the new one starts.
        _particleSequence?.Complete();
        var previous = amount - gain;
        var shown = new Currency(type, previous);
        View.Data = shown;
        var contexts = Contexts.sharedInstance;
        var parent = SceneObject.Transform;
        var parentRect = SceneObject.RectTransform();
        var centre = parentRect.ScreenToLocal(parentRect.ScreenRect.Center);
        var target = parentRect.ScreenToLocal(View.SceneObject.RectTransform().ScreenRect.Center) - centre;
        var start = parentRect.ScreenToLocal(from) - centre;
        var delta = target - start;
        var count = Math.Min(gain, MaxIcons);
        var sequence = UiTweens.Sequence().SetTarget(this);
        var random = RandomService.HasView ? RandomService.View : null;
        for (var i = 0; i < count; i++)
        {
            var at = IconStep * i;
            var angle = (random?.Float(-45, 45) ?? 0) * MathF.PI / 180f;
            var bend = new Vector2(delta.X * MathF.Cos(angle) - delta.Y * MathF.Sin(angle), delta.X * MathF.Sin(angle) + delta.Y * MathF.Cos(angle));
            var t = (float)i / count;
            var icon = ViewObjectPool.GetViewFromObjectPool<CurrencyGainIconView>(contexts, GainTemplate(contexts), parent);
            icon.SceneObject.SetActive(false);
            icon.SceneObject.RectTransform().AnchoredPosition = start;
            _icons.Add(icon);
            sequence.InsertCallback(at, () => icon.SceneObject.SetActive(true));
            sequence.Insert(at, UiFlights.Bezier(icon.SceneObject, start, start + 0.5f * bend, target, IconFlight));
            sequence.InsertCallback(at + IconFlight, () =>
            {
                Release(contexts, icon);
                shown.Amount = previous + (int)(Math.Clamp(t, 0, 1) * (amount - previous));
                View.SceneObject.Transform.LocalScale = Vector3.One;
            });
            sequence.Insert(at + IconFlight, PunchScale.Play(View.SceneObject.Transform, new Vector3(0.03f), 0.15f, 10, 1));
        }
        sequence.OnComplete(EndFlight).OnKill(EndFlight);
        _particleSequence = sequence;

        void EndFlight()
        {
            if (!ReferenceEquals(_particleSequence, sequence)) return;
            _particleSequence = null;
            foreach (var left in _icons.ToArray()) Release(contexts, left);
            if (View is null) return;
            View.SceneObject.Transform.LocalScale = Vector3.One;
            View.Data = _currency;
        }
    }

    private void Release(Contexts contexts, CurrencyGainIconView icon)
    {
        if (!_icons.Remove(icon)) return;
        ViewObjectPool.PushViewToObjectPool(contexts, icon);
    }
}
