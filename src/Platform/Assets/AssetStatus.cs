/*
 * Tells whether an asset handle's load succeeded or failed.
 */
namespace Platform.Assets;

public enum AssetStatus
{
    /// <summary>
    /// The zero default, so a new handle is not done.
    /// </summary>
    None,
    Succeeded,
    Failed,
}
