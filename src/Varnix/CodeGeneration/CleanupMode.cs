namespace Varnix.CodeGeneration;

/// <summary>What the end-of-frame cleanup does with a one-frame component.</summary>
public enum CleanupMode
{
    RemoveComponent,
    DestroyEntity,
}
