/*
 * Puts the game's own three systems into the framework's lifecycle: the base constructor calls
 * these overrides midway through its Add sequence, so each system keeps its slot in the order.
 */
using Kestrow.Levels.Lifecycle.Systems;

namespace Kestrow;

/// <summary>The lifecycle with the game's start, fail and complete systems.</summary>
public sealed class CustomLevelFeature(Contexts contexts) : global::Kestrow.Levels.Lifecycle.Model.LevelFeature(contexts)
{
    /// <summary>
    /// The simple name binds to the start system in the enclosing Kestrow namespace, which takes
    /// precedence over the imported framework one.
    /// </summary>
    protected override void AddStartLevelSystem(Contexts contexts) => Add(new StartLevelSystem(contexts));

    protected override void AddLevelFailedSystem(Contexts contexts) => Add(new KestrowLevelFailedSystem(contexts));

    protected override void AddLevelCompleteSystem(Contexts contexts) => Add(new KestrowLevelCompleteSystem(contexts));
}
