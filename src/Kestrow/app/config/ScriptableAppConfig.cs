using System.Text.Json.Serialization;

namespace Kestrow.App.Config;

/// <summary>The shipped app configuration asset. Its fields, getters and <c>Update()</c> are generated from <see cref="IAppConfig"/> (the regional privacy migrations, read from JSON text, are read last); the credential and <see cref="AppId"/> are written here.</summary>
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
