namespace Platform.Core;

/// <summary>The frame loop. Placeholder until the engine layer's core lands.</summary>
public sealed class GameHost
{
}
