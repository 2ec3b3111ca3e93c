/// <summary>A configuration that refreshes itself from the remote-configuration values.</summary>
public interface IRemoteConfig
{
}
