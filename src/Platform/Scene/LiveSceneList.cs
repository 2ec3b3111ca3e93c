namespace Platform.Scene;

/// <summary>
/// The live scenes of a <see cref="SceneManager"/>: the loaded ones in load order, then the kept-objects scene.
/// Its <c>foreach</c> uses a struct enumerator, so the walks over every scene that run each frame allocate nothing.
/// The loaded scenes must not change while it is walked.
/// </summary>
public readonly struct LiveSceneList
{
    private readonly List<Scene> _loaded;
    private readonly Scene _kept;

    internal LiveSceneList(List<Scene> loaded, Scene kept)
    {
        _loaded = loaded;
        _kept = kept;
    }

    public Enumerator GetEnumerator() => new(_loaded.GetEnumerator(), _kept);

    public struct Enumerator
    {
        private List<Scene>.Enumerator _loaded;
        private readonly Scene _kept;
        private bool _keptReached;

        internal Enumerator(List<Scene>.Enumerator loaded, Scene kept)
        {
            _loaded = loaded;
            _kept = kept;
            _keptReached = false;
            Current = null!;
        }

        public Scene Current { get; private set; }

        public bool MoveNext()
        {
            if (_loaded.MoveNext())
            {
                Current = _loaded.Current;
                return true;
            }
            if (_keptReached) return false;
            _keptReached = true;
            Current = _kept;
            return true;
        }
    }
}
