using Kestrow.Views.AssetCatalog;
using Platform.Logging;

namespace Kestrow.App.Config;

/// <summary>
/// A desktop setting written by name in a shipped settings asset, which a command-line option can override: the
/// option's value wins, else the asset's name when it names one, else the fallback, after an error in the log
/// "Asset: 'text' is not what; outcome.".
/// </summary>
public static class NamedSetting
{
    public static T Effective<T>(T? commandLine, string text, SettingParser<T> parse, T fallback, Logger logger, string assetName, string what, string outcome)
        where T : struct
    {
        if (commandLine is { } given) return given;
        if (parse(text, out var value)) return value;
        logger.Error($"{assetName}: '{text}' is not {what}; {outcome}.");
        return fallback;
    }

    /// <summary>The settings asset <paramref name="name"/>; the built-in values when there is none or no asset store is running.</summary>
    public static T LoadOrBuiltIn<T>(string name) where T : class, new()
    {
        try
        {
            return Assets.Load<T>(false, name) ?? new T();
        }
        catch (InvalidOperationException)
        {
            return new T();
        }
    }
}
