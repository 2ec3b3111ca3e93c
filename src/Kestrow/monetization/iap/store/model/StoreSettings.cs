using Kestrow.App.Config;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap.Store.Model;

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
