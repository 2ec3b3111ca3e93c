using Kestrow.Core.Numbers;

namespace Kestrow.Core.Scene;

public static class LayerMaskExtensions
{
    /// <summary>Whether the bit of <paramref name="layer"/> (mod 32) is set in the mask; layer 31 is the sign bit.</summary>
    public static bool ContainsLayer(this int layerMask, int layer) => (layerMask & (1 << layer.Mod(32))) != 0;
}
