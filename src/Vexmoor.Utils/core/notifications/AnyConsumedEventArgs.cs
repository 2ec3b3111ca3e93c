
/*
 * Immutable notice of which id was consumed and whether forever.
 */
namespace Vexmoor.Utils.Notifications;

public readonly struct AnyConsumedEventArgs(string id, bool forEver)
{
    public string Id { get; } = id;

    public bool ForEver { get; } = forEver;
}
