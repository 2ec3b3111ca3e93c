using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.Directions;

/// <summary>Its values are the four cardinal directions, as it has always been.</summary>
public sealed class OrdinalDirectionInfo : EnumInfo<CardinalDirection>;
