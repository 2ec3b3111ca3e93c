/*
 * Registers the game's start system on construction; nothing loads until that system's Initialize
 * runs.
 */
using Varnix;

namespace Kestrow.App.Game;

/// <summary>The game's start: <see cref="InitializeGameSystem"/>.</summary>
public sealed class InitializationFeature : Feature
{
    public InitializationFeature(Contexts contexts)
    {
        Add(new InitializeGameSystem(contexts));
    }
}
