#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Ecs.Input;

/// <summary>
/// Request, made by the level-provider switch when the active game changes, to initialise the Game context's
/// level provider. Its entity is destroyed at the end of the frame.
/// </summary>
[Input, Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class InitializeLevelProviderComponent : IComponent
{
}
