namespace Vexmoor.Utils.Core;

/// <summary>The maker's utility library.</summary>
public static class UtilsInfo
{
}
