using System.Text.Json.Serialization;

namespace Kestrow.Views.AssetCatalog;

/// <summary>
/// A reference to a shipped asset by its key (a configuration, a template, a sound, a sprite). In configuration
/// files it is written as the key itself: <c>"AppConfigRef": "App Config"</c>.
/// </summary>
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public class AssetReference
{
    public AssetReference(string key)
    {
        Key = key;
    }

    public string Key { get; }

    /// <summary>Whether the reference names an asset at all (an empty key is a reference left unset).</summary>
    public bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(Key);

    public override string ToString() => Key;
}
