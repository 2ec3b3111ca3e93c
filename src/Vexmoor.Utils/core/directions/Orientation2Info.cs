/*
 * Gives EnumInfo of Orientation2 a name, adding no members.
 */
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.Directions;

public sealed class Orientation2Info : EnumInfo<Orientation2>;
