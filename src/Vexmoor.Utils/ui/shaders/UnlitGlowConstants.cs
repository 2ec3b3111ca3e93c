/*
 * Keeps the id of _OverlayColor, obtained once at type initialisation.
 */
using Platform.World;

namespace Vexmoor.Utils.Shaders;

public static class UnlitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}
