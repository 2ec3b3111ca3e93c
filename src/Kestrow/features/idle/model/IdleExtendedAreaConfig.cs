/*
 * Holds one area's extended buildings, in the main layout's order.
 */
namespace Kestrow.Features.Idle.Model;

public sealed class IdleExtendedAreaConfig
{
    public IdleExtendedBuildingConfig[] Buildings = [];
}
