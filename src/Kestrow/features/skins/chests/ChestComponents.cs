#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Chests;

/// <summary>
/// A chest opens after the current level; ChestSystem recomputes it at every level complete of a "Normal"
/// level.
/// </summary>
[Unique]
public sealed class ChestReadyComponent : IComponent
{
}
