using Platform.Core;
using Platform.Scene;

namespace Platform.Media;

/// <summary>
/// A state machine of named states per layer: a state plays for its clip's length and then moves to its exit state
/// (by default the layer's default state).
/// </summary>
public sealed class Animator : SceneComponent, IFrameUpdatable
{
    private readonly Dictionary<int, (AnimationClip Clip, int? Exit)> _states = new();
    private readonly Dictionary<int, (int State, float Time)> _layers = new();
    private readonly Dictionary<int, int> _pending = new();
    private readonly List<int> _layerKeys = new();

    /// <summary>The hash of a state name, as the state queries take it.</summary>
    public static int StringToHash(string name)
    {
        var hash = 17;
        foreach (var c in name) hash = unchecked(hash * 31 + c);
        return hash;
    }

    /// <summary>Adds a state; <paramref name="exitState"/> follows when it has played (none: it holds).</summary>
    public void AddState(AnimationClip clip, string? exitState = null) =>
        _states[StringToHash(clip.Name)] = (clip, exitState is null ? null : StringToHash(exitState));

    /// <summary>Plays the state on the layer from the next frame; an unknown state is ignored.</summary>
    public void Play(int stateNameHash, int layer = 0)
    {
        if (_states.ContainsKey(stateNameHash)) _pending[layer] = stateNameHash;
    }

    /// <summary>The short-name hash of the state the layer is in (0 before any).</summary>
    public int GetCurrentStateShortNameHash(int layer) => _layers.TryGetValue(layer, out var current) ? current.State : 0;

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        foreach (var (layer, state) in _pending) _layers[layer] = (state, 0);
        _pending.Clear();
        // The layers are stepped from a reused copy of their keys: a frame allocates nothing.
        _layerKeys.Clear();
        foreach (var key in _layers.Keys) _layerKeys.Add(key);
        foreach (var layer in _layerKeys)
        {
            var (state, elapsed) = _layers[layer];
            elapsed += time.DeltaTime;
            var (clip, exit) = _states[state];
            _layers[layer] = elapsed >= clip.Length && exit is { } next ? (next, 0) : (state, elapsed);
        }
    }
}
