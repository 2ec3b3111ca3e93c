/*
 * Resolves the _OverlayColor shader property to an id once, for reuse.
 */
using Platform.World;

namespace Vexmoor.Utils.Shaders;

public static class SimpleLitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}
