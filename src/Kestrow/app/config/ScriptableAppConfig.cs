using System.Numerics;
using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped app configuration asset. Every value comes from the asset; <see cref="Update"/> copies the remote values of its remote fields, the regional privacy migrations last.</summary>
public sealed partial class ScriptableAppConfig
{
    [JsonInclude]
    private string? _appId;

    /// <summary>Takes the data-deletion key from the settings; the shipped file leaves it empty.</summary>
    public void ApplySecrets(ServiceSecrets secrets) => _gdprDeleteDataKey = secrets.Text("GDPR_DELETE_DATA_KEY") ?? _gdprDeleteDataKey;

    /// <summary>Written by hand: stored in a field the configuration editor does not show; nothing sets it while the game runs.</summary>
    public string AppId
    {
        get => _appId ?? string.Empty;
        set => _appId = value;
    }
}
