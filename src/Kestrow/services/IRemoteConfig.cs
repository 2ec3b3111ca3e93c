namespace Kestrow.Services;

/// <summary>A configuration that refreshes itself from the remote-configuration values.</summary>
public interface IRemoteConfig
{
    /// <summary>Copies the current remote values into the configuration's remote fields.</summary>
    void Update();
}
