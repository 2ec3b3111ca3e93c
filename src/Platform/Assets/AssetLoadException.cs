namespace Platform.Assets;

/// <summary>A load that failed; the message names the key and the reason.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string key, string reason, Exception? inner = null)
        : base($"Asset \"{key}\" could not be loaded: {reason}", inner)
    {
        Key = key;
        Reason = reason;
    }

    public string Key { get; }

    public string Reason { get; }
}
