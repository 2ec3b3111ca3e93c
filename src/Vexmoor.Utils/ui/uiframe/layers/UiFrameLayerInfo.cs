/*
 * Gives the EnumInfo helper for UiFrameLayer a type of its own.
 */
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.UiFrame.Layers;

public sealed class UiFrameLayerInfo : EnumInfo<UiFrameLayer>;
