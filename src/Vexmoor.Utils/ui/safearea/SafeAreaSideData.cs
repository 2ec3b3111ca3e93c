
namespace Vexmoor.Utils.SafeArea;

/// <summary>One side's inset: used or not, and scaled.</summary>
public sealed class SafeAreaSideData
{
    public bool _enabled = true;
    public float _multiplier = 1f;

    public bool Enabled => _enabled;
    public float Multiplier => _multiplier;
}
