/*
 * Gives modalHistory the empty list that AddModalToHistorySystem later edits in place.
 */
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>Starts the modal history empty.</summary>
public sealed class InitializeModalHistorySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceModalHistory(new List<GameEntity>());
}
