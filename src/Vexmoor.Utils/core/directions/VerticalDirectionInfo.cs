/*
 * Gives EnumInfo of VerticalDirection a name, adding no members.
 */
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.Directions;

public sealed class VerticalDirectionInfo : EnumInfo<VerticalDirection>;
