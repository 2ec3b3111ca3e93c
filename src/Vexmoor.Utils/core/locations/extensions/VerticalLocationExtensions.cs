/*
 * Flips a vertical side; only Bottom is tested, so an undefined value also yields Bottom.
 */
using Vexmoor.Utils.Locations.Enums;

namespace Vexmoor.Utils.Locations.Extensions;

public static class VerticalLocationExtensions
{
    public static VerticalLocation Opposite(this VerticalLocation location) =>
        location == VerticalLocation.Bottom ? VerticalLocation.Top : VerticalLocation.Bottom;
}
