using Kestrow.Ecs.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow;

/// <summary>
/// The destroy hooks of a board entity. The handlers run exactly once per destruction: with immediate
/// true through <see cref="DestroyImmediate"/>, with false through any other destruction (the contexts root
/// calls <see cref="BeforeDestroy"/> from the context's will-be-destroyed notice).
/// </summary>
public sealed partial class TrafficPuzzleEntity : IViewEntity
{
    public event OnBeforeDestroyEvent? OnBeforeDestroyEntity;

    /// <summary>Runs the registered handlers, then forgets them, so a reused entity starts with none.</summary>
    public void BeforeDestroy(bool immediate) => BeforeDestroyHandlers.RunOnce(ref OnBeforeDestroyEntity, immediate);

    /// <summary>Destroys the entity without its views' closing animations.</summary>
    public void DestroyImmediate()
    {
        BeforeDestroy(true);
        Destroy();
    }
}
