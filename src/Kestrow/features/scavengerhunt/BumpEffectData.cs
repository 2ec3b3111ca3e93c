
namespace ScavengerHunt;

/// <summary>How far a pressed element shrinks and how long its bump takes (shrinking and growing back take half each).</summary>
public sealed class BumpEffectData
{
    public float ScaleMultiplier = 0.88f;
    public float Duration = 0.3f;
}
