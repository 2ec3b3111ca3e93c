using Kestrow.App.Config;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>How the desktop store answers a purchase.</summary>
public enum StoreMode
{
    /// <summary>A confirmation dialog in the window asks the player: buy, cancel, or a failure to report.</summary>
    Dialog,

    /// <summary>Every purchase succeeds at once.</summary>
    Ok,

    /// <summary>Every purchase is cancelled by the player.</summary>
    Cancel,

    /// <summary>Every purchase fails with a declined payment.</summary>
    Fail,

    /// <summary>The payment is taken but its approval arrives only at the next start, when the store hands it over.</summary>
    Pending,
}

/// <summary>The modes' names as settings and the command line write them: "dialog", "ok", "cancel", "fail", "pending".</summary>
public static class StoreModes
{
    public const string Choices = "ok|cancel|fail|pending";

    public static bool TryParse(string? text, out StoreMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "dialog": mode = StoreMode.Dialog; return true;
            case "ok": mode = StoreMode.Ok; return true;
            case "cancel": mode = StoreMode.Cancel; return true;
            case "fail": mode = StoreMode.Fail; return true;
            case "pending": mode = StoreMode.Pending; return true;
            default: mode = StoreMode.Dialog; return false;
        }
    }
}

/// <summary>One product the desktop store sells, with the price text it shows as the store would format it.</summary>
public sealed class StoreCatalogueEntry
{
    public string Id { get; set; } = "";

    public string PriceText { get; set; } = "";

    public decimal Price { get; set; }

    public string Currency { get; set; } = "USD";
}

/// <summary>
/// The desktop store's own settings, shipped as the "Store Settings" asset: the products it sells with their
/// US-dollar prices, how long it takes to start, and how it answers. The executable's <c>--store</c> option sets
/// <see cref="CommandLineMode"/>, which wins over the asset's mode.
/// </summary>
public sealed partial class StoreSettings
{
    public const string AssetName = "Store Settings";

    private static readonly Logger Logger = Log.For(nameof(StoreSettings));

    /// <summary>"dialog", "ok", "cancel", "fail" or "pending".</summary>
    public string Mode { get; set; } = "dialog";

    public float InitializeDelaySeconds { get; set; } = 0.5f;

    public List<StoreCatalogueEntry> Products { get; set; } = new();

    [ProcessStatic] public static partial StoreMode? CommandLineMode { get; set; }

    public StoreMode EffectiveMode => NamedSetting.Effective(CommandLineMode, Mode, StoreModes.TryParse, StoreMode.Dialog, Logger, AssetName,
        "a store mode (dialog|" + StoreModes.Choices + ")", "purchases ask in the dialog");

    /// <summary>The shipped asset; the built-in values (a store that sells nothing) when there is none.</summary>
    public static StoreSettings Load() => NamedSetting.LoadOrBuiltIn<StoreSettings>(AssetName);
}
