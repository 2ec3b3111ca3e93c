using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

/// <summary>Configurations shipped as assets whose classes carry the game's own values as field initialisers.</summary>
public static class ShippedConfigs
{
    /// <summary>
    /// The asset <paramref name="name"/>, or, when it is missing or cannot be read, a fresh <typeparamref name="T"/>
    /// with the game's own values, after an error on <paramref name="logger"/>.
    /// </summary>
    public static T LoadOrDefault<T>(string name, Platform.Logging.Logger logger) where T : class, new()
    {
        if (Assets.Load<T>(true, name) is { } config) return config;
        logger.Error($"The configuration \"{name}\" is missing or unreadable: the game's own values apply.");
        return new T();
    }
}
