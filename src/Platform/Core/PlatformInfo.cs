namespace Platform.Core;

/// <summary>Identity of the engine layer.</summary>
public static class PlatformInfo
{
    public const string Name = "Kestrow engine layer";
}
