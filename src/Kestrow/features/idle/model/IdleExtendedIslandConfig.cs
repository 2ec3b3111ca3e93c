/*
 * Wraps an array of extended area configurations that starts empty, not null.
 */
namespace Kestrow.Features.Idle.Model;

public sealed class IdleExtendedIslandConfig
{
    public IdleExtendedAreaConfig[] Areas = [];
}
