using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Services.Texts;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A view that shows one datum at a time. Setting <see cref="Data"/> unlinks the old datum (which is still stored
/// while <see cref="OnUnlink"/> runs) and links the new one (already stored while <see cref="OnLink"/> runs).
/// </summary>
public abstract class DataView<T> : SceneComponent, IGenericView, IDataView where T : class
{
    private T? _data;

    public T? Data
    {
        get => _data;
        set
        {
            if (_data is not null) OnUnlink(_data);
            _data = value;
            if (value is not null) OnLink(value);
        }
    }

    public void Unlink() => Data = null;

    protected abstract void OnLink(T data);

    protected abstract void OnUnlink(T data);
}

/// <summary>A view that shows one datum at a time, whatever its type.</summary>
public interface IDataView
{
    /// <summary>Lets the shown datum go.</summary>
    void Unlink();
}

/// <summary>Shows a currency's amount, following its changes while linked; unlinked, it shows 0 of no type.</summary>
public abstract class CurrencyView : DataView<Currency>
{
    protected override void OnLink(Currency data)
    {
        data.EventAmountChanged += OnAmountChanged;
        OnAmountChanged(data.Type, data.Amount, data.Amount);
    }

    protected override void OnUnlink(Currency data)
    {
        data.EventAmountChanged -= OnAmountChanged;
        OnAmountChanged(null, 0, 0);
    }

    protected abstract void OnAmountChanged(CurrencyType? type, int amount, int oldAmount);

    protected static string Number(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    protected static string Name(CurrencyType? type) => type?.ToString() ?? "";

    protected static Localization Texts => Contexts.sharedInstance.app.Texts();
}

/// <summary>The amount in plain digits.</summary>
public sealed class CurrencyAmountView : CurrencyView
{
    public UiLabel? CostsLabel;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (CostsLabel is not null) CostsLabel.Text = Number(amount);
    }
}

/// <summary>The currency's name and amount as the localised "TrafficPuzzle.CurrencyIconWithAmount" puts them.</summary>
public sealed class CurrencyIconWithAmountView : CurrencyView
{
    public UiLabel? CostsLabel;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (CostsLabel is not null) CostsLabel.Text = Texts.TrafficPuzzleCurrencyIconWithAmount(Name(type), Number(amount));
    }
}

/// <summary>A fixed format: "${type}" becomes the currency's name, then "${amount}" its amount.</summary>
public sealed class CurrencyViewWithCustomFormat : CurrencyView
{
    public UiLabel? Label;
    public string Format = "${amount}";

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (Label is not null) Label.Text = Format.Replace("${type}", Name(type), StringComparison.Ordinal).Replace("${amount}", Number(amount), StringComparison.Ordinal);
    }
}

/// <summary>A localised format and the names of the placeholders to fill in it; a placeholder not named stays as it is.</summary>
public sealed record CurrencyFormatConfig(string LocaKey, string? TypeVariable = null, string? AmountVariable = null)
{
    public string Apply(string text, CurrencyType? type, int amount)
    {
        if (TypeVariable is not null) text = text.Replace("${" + TypeVariable + "}", type?.ToString() ?? "", StringComparison.Ordinal);
        if (AmountVariable is not null) text = text.Replace("${" + AmountVariable + "}", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }
}

public sealed class CurrencyViewWithLocalizedCustomFormat : CurrencyView
{
    public UiLabel? Label;
    public CurrencyFormatConfig? Format;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (Label is not null && Format is not null) Label.Text = Format.Apply(Texts[Format.LocaKey], type, amount);
    }
}

/// <summary>
/// A price button: it shows the price (a display copy of the cost, not the balance) and, when
/// <see cref="DisableButtonIfUnaffordable"/> is set, is disabled while the player's balance of that currency is
/// below the price.
/// </summary>
public sealed class CurrencyCostsButton : DataView<Currency>
{
    public UiButtonBase? Button;
    public CurrencyView? CurrencyView;
    public bool DisableButtonIfUnaffordable;

    private Currency? _balance;

    protected override void OnLink(Currency data)
    {
        _balance = Inventory.Instance?.GetCurrency(data.Type);
        if (_balance is not null) _balance.EventAmountChanged += OnUserCurrencyAmountChanged;
        OnUserCurrencyAmountChanged(data.Type, _balance?.Amount ?? 0, _balance?.Amount ?? 0);
        if (CurrencyView is not null) CurrencyView.Data = data;
    }

    protected override void OnUnlink(Currency data)
    {
        if (_balance is not null) _balance.EventAmountChanged -= OnUserCurrencyAmountChanged;
        _balance = null;
        OnUserCurrencyAmountChanged(data.Type, 0, 0);
        if (CurrencyView is not null) CurrencyView.Data = null;
    }

    private void OnUserCurrencyAmountChanged(CurrencyType type, int amount, int oldAmount)
    {
        if (Button is null) return;
        Button.UiElement.IsEnabled = !DisableButtonIfUnaffordable || amount >= (Data?.Amount ?? 0);
    }
}

/// <summary>
/// The player's balance of one currency, linked while the view is active. With <see cref="SpawnParticlesOnAdd"/>,
/// a gain shown as coming from a point flies up to ten icons from there into the counter, which counts up as they
/// land and shows the true balance when the flight ends.
/// </summary>
public sealed class UserCurrencyView : SceneComponent, IGenericView
{
    public const int MaxIcons = 10;
    public const float IconStep = 0.05f;
    public const float IconFlight = 0.5f;

    public CurrencyType Type = CurrencyTypes.Diamonds;
    public CurrencyView? View;
    public bool SpawnParticlesOnAdd = true;

    /// <summary>The flying icon (the mode's currency-gain particle).</summary>
    public static readonly UiViewTemplate CurrencyGainParticle = new("TP-CurrencyGainParticle", CurrencyGainIconView.Create);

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

    /// <summary>Links the balance again (the mode's inventory is made after the view).</summary>
    public void Subscribe()
    {
        Unsubscribe();
        _currency = Inventory.Instance?.GetCurrency(Type);
        if (_currency is null) return;
        _currency.EventAmountAdded += OnAmountAdded;
        if (View is not null) View.Data = _currency;
    }

    /// <summary>Links the balance again when the mode's inventory was made anew since (a new visit); otherwise nothing.</summary>
    public void FollowInventory()
    {
        if (!ReferenceEquals(_currency, Inventory.Instance?.GetCurrency(Type))) Subscribe();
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
            var icon = ViewObjectPool.GetViewFromObjectPool<CurrencyGainIconView>(contexts, CurrencyGainParticle, parent);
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

/// <summary>An icon that flies across the interface (a gained diamond).</summary>
public sealed class CurrencyGainIconView : SceneComponent, IGenericView
{
    public UiImage? Icon;

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-CurrencyGainParticle");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero);
        var view = root.AddComponent<CurrencyGainIconView>();
        view.Icon = UiKit.Image(root.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Diamond);
        return view;
    }
}
