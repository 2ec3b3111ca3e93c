/*
 * Finishes at once, whatever the visibility asked for, ignoring the token.
 */
namespace Vexmoor.Utils.UI;

public sealed class NopVisible : IVisible
{
    public static readonly NopVisible Instance = new();

    public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken) => Task.CompletedTask;
}
