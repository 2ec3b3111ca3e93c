using Platform.Core;

namespace Platform.Scene;

/// <summary>
/// A scene load or unload in flight. It is carried out by the frame loop (at the earliest in the next frame);
/// <see cref="Task"/> completes with the scene, or fails when the scene's builder threw.
/// </summary>
public sealed class SceneOperation : IAsyncOperation<SceneOperation>
{
    private readonly TaskCompletionSource<Scene> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 while pending, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene once done (also after a failed load, unloaded).</summary>
    public Scene? Scene { get; private set; }

    public Task<Scene> Task => _completion.Task;

    /// <summary>Raised once when the operation is done, successfully or not.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Complete(Scene scene, Exception? failure = null)
    {
        Scene = scene;
        IsDone = true;
        if (failure is null) _completion.TrySetResult(scene);
        else _completion.TrySetException(failure);
        Completed?.Invoke(this);
        Completed = null;
    }
}
