/// <summary>The extended idle island's settings, part of the game configuration; the idle feature reads it.</summary>
public sealed class IdleExtendedConfig
{
}
