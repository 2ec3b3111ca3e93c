/*
 * Looks up the _OverlayColor property id once, when the type initialises.
 */
using Platform.World;

namespace Vexmoor.Utils.Shaders;

public static class LitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}
