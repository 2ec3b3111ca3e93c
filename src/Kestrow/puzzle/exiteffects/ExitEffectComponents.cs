#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.ExitEffects;

/// <summary>Exit effects have been introduced to the player; <c>ExitEffectUserDataSystem</c> persists it.</summary>
[Unique]
public sealed class ExitActiveComponent : IComponent
{
}
