namespace Platform.Scene;

/// <summary>
/// The kinds of component that the frame looks up every frame: the per-frame updaters, the world's cameras, lights,
/// drawables, texts and colliders, the UI's canvases and everything the UI layout reads. A component's kinds are fixed when
/// it is attached (<see cref="SceneComponent.IndexedKinds"/>, and the updater interfaces for any component).
/// </summary>
internal static class SceneKind
{
    public const int FrameUpdatable = 0;
    public const int Camera = 1;
    public const int Light = 2;

    /// <summary>Mesh renderers and mesh batches: what the world's draw walk looks at.</summary>
    public const int Drawable = 3;

    public const int Collider = 4;
    public const int Canvas = 5;

    /// <summary>Every component whose state the UI layout reads; its version changes with anything that moves the layout.</summary>
    public const int Layout = 6;

    /// <summary>Components that want a call after every component's per-frame update (<see cref="ILateFrameUpdatable"/>).</summary>
    public const int LateFrameUpdatable = 7;

    /// <summary>Components that want a call at each fixed step of game time (<see cref="IFixedFrameUpdatable"/>).</summary>
    public const int FixedFrameUpdatable = 8;

    /// <summary>Text standing in the world, drawn over it through the screen's cameras.</summary>
    public const int WorldText = 9;

    /// <summary>
    /// Every component that may hear its object's activation or deactivation: all but those that say they never do
    /// (<see cref="SceneComponent.HearsActivation"/>). A subtree holding none is left out of the activation's walk.
    /// The scene's index keeps no list of them.
    /// </summary>
    public const int Activation = 10;

    /// <summary>
    /// Components that only mark their object for a walk that looks for them (<see cref="SceneComponent.IsMarker"/>):
    /// a walk for markers leaves out the subtrees holding none. The scene's index keeps no list of them.
    /// </summary>
    public const int Marker = 11;

    public const int Count = 12;

    /// <summary>The kinds the scene's index keeps lists of, as a mask of <see cref="Bit"/>: those before <see cref="Activation"/>.</summary>
    public const int Indexed = (1 << Activation) - 1;

    public static int Bit(int kind) => 1 << kind;
}
