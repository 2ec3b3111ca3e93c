namespace Kestrow.Features.Idle.Model;

/// <summary>What the generator cannot write: the minimum level, which the rule for new players may set.</summary>
public sealed partial class PrefabIdleConfig
{
    public int MinLevelForIdleWorld => _minLevelForIdleWorld;

    public void SetMinLevelForIdle(int value) => _minLevelForIdleWorld = value;
}
