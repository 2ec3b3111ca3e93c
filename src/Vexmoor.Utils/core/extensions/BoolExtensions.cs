
/*
 * Turns a bool into an int or float: 1 or 0, 1 or -1 as a sign, or inverted so that true gives 0.
 */
namespace Vexmoor.Utils.Extensions;

public static class BoolExtensions
{
    public static int ToInt(this bool value) => value ? 1 : 0;
    public static int ToPositiveNegativeOneInt(this bool value) => value ? 1 : -1;
    public static int ToInverseInt(this bool value) => value ? 0 : 1;
    public static float ToFloat(this bool value) => value ? 1f : 0f;
    public static float ToPositiveNegativeOneFloat(this bool value) => value ? 1f : -1f;
    public static float ToInverseFloat(this bool value) => value ? 0f : 1f;
}
