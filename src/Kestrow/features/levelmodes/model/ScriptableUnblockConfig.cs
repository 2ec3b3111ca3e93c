namespace Kestrow.Features.LevelModes.Model;

/// <summary>The unblock configuration; the two level-time setters are written here, the rest is generated from <see cref="IUnblockConfig"/>.</summary>
public sealed partial class ScriptableUnblockConfig
{
    public void SetLevelTime(float seconds) => _defaultLevelTime = seconds;

    public void SetAddTime(float seconds) => _carFreeAddTime = seconds;
}
