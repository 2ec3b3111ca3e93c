/*
 * Groups the level editor's one system, built on the given contexts.
 */
using Varnix;

namespace Kestrow.Debug;

public sealed class LevelEditorFeature : Feature
{
    public LevelEditorFeature(Contexts contexts) : base(nameof(LevelEditorFeature)) => Add(new LevelEditorSystem(contexts));
}
