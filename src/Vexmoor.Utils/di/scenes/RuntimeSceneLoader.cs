/*
 * Reduces references and paths to a scene name, so the name-based methods do the work.
 * LoadFromNameWithError is the core load: it starts the engine operation, awaits it, looks the
 * scene up and optionally activates it. The methods without an error in their name log the message
 * and return an empty optional instead. Collections are processed strictly one entry at a time,
 * and each entry's outcome is kept at its own position.
 */
using Platform.Core;
using Platform.Scene;
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Optionals;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Scenes;

/// <summary>
/// Awaitable loads and unloads of the engine's scenes by name, path or reference. A scene that cannot be loaded gives
/// an error value (or nothing), never a failed task.
/// </summary>
public static class RuntimeSceneLoader
{
    /// <summary>
    /// Read afresh on each use, so no scene manager is held after the host changes. Inside the
    /// load's first try block, the exception for a missing host becomes an error value.
    /// </summary>
    private static SceneManager Scenes =>
        GameHost.Current?.Scenes ?? throw new InvalidOperationException("Scenes can only be loaded while the engine runs.");

    /// <summary>
    /// Also false when no engine runs, because the missing build index compares as not &gt;= 0.
    /// </summary>
    public static bool ExistsFromReference(ISceneReference sceneReference) => ExistsFromPath(sceneReference.ScenePath);

    /// <summary>Whether the scene named by the path's file name is part of the build.</summary>
    public static bool ExistsFromPath(string scenePath) => GameHost.Current?.Scenes.GetBuildIndex(NameOf(scenePath)) >= 0;

    public static Task<Optional<Scene>> LoadFromReference(ISceneReference sceneReference, LoadSceneMode mode, bool setAsActive) =>
        LoadFromPath(sceneReference.ScenePath, mode, setAsActive);

    public static Task<Optional<Scene>> LoadFromPath(string scenePath, LoadSceneMode mode, bool setAsActive) =>
        LoadFromName(NameOf(scenePath), mode, setAsActive);

    public static async Task<Optional<Scene>> LoadFromName(string sceneName, LoadSceneMode mode, bool setAsActive)
    {
        var result = await LoadFromNameWithError(sceneName, mode, setAsActive).ConfigureAwait(true);
        if (result.TryGetSecond(out var error))
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, error.Message ?? string.Empty);
            return Optional<Scene>.None;
        }
        // The unchecked read relies on the error case having returned above.
        return Optional<Scene>.Some(result.UnsafeGetFirst());
    }

    public static Task<OneOf<Scene, ErrorMessage>> LoadFromReferenceWithError(ISceneReference sceneReference, LoadSceneMode mode, bool setAsActive) =>
        LoadFromPathWithError(sceneReference.ScenePath, mode, setAsActive);

    public static Task<OneOf<Scene, ErrorMessage>> LoadFromPathWithError(string scenePath, LoadSceneMode mode, bool setAsActive) =>
        LoadFromNameWithError(NameOf(scenePath), mode, setAsActive);

    public static async Task<OneOf<Scene, ErrorMessage>> LoadFromNameWithError(string sceneName, LoadSceneMode mode, bool setAsActive)
    {
        SceneOperation? operation;
        try
        {
            // Starting can fail by exception or by a null operation; both become error values
            // here, before anything is awaited.
            operation = Scenes.LoadSceneAsync(sceneName, mode);
        }
        catch (Exception e)
        {
            return new ErrorMessage(e.Message);
        }
        if (operation is null) return new ErrorMessage($"There was an error loading scene: {sceneName}. AsyncOperation was null.");
        try
        {
            // Resumes on the captured context, so the scene calls below run where the caller
            // started.
            await operation.Task.ConfigureAwait(true);
        }
        catch (Exception e)
        {
            return new ErrorMessage(e.Message);
        }
        // The operation carries no scene, so it is looked up by name once loading has finished; a
        // failed lookup is an error too.
        OneOf<Scene, ErrorMessage> result = Scenes.GetSceneByName(sceneName) is { } scene
            ? scene
            : new ErrorMessage($"There was an error loading scene: {sceneName}. Loaded scene is not valid at RuntimeSceneLoader");
        // Activation has to follow the lookup, and is skipped when that gave an error.
        if (setAsActive && result.TryGetFirst(out var loaded)) Scenes.SetActiveScene(loaded);
        // Gives up one turn after loading and activation, so the caller continues in a later one.
        await Task.Yield();
        return result;
    }

    public static Task<bool> UnloadFromReference(ISceneReference sceneReference) => UnloadFromPath(sceneReference.ScenePath);

    public static Task<bool> UnloadFromPath(string scenePath) => UnloadFromName(NameOf(scenePath));

    /// <summary>True when the scene is gone (also when it was never loaded); false when the engine refused.</summary>
    public static async Task<bool> UnloadFromName(string sceneName)
    {
        // Nothing to unload counts as success, so unloading twice is harmless to the result.
        if (Scenes.GetSceneByName(sceneName) is not { } scene) return true;
        var operation = Scenes.UnloadSceneAsync(scene);
        if (operation is null) return false;
        await operation.Task.ConfigureAwait(true);
        return true;
    }

    /// <summary>Loads the entries one after another: the first in <paramref name="mode"/>, the rest added.</summary>
    public static async Task<List<Optional<Scene>>> Load(ISceneCollection sceneCollection, LoadSceneMode mode)
    {
        var results = new List<Optional<Scene>>();
        // The count includes failed loads: if the first entry fails, the second is still added
        // rather than loaded in the caller's mode. Awaiting each load keeps results in entry
        // order.
        foreach (var entry in sceneCollection.SceneEntries)
            results.Add(await LoadFromPath(entry.ScenePath, results.Count == 0 ? mode : LoadSceneMode.Additive, entry.LoadAsActive).ConfigureAwait(true));
        return results;
    }

    public static async Task<List<bool>> Unload(ISceneCollection sceneCollection)
    {
        var results = new List<bool>();
        // A false result doesn't stop the loop, so later entries are still unloaded.
        foreach (var entry in sceneCollection.SceneEntries) results.Add(await UnloadFromPath(entry.ScenePath).ConfigureAwait(true));
        return results;
    }

    /// <summary>
    /// Drops folders and extension: "Levels/Arena.scene" becomes "Arena". Scenes in different
    /// folders therefore need distinct file names to be told apart.
    /// </summary>
    private static string NameOf(string scenePath) => Path.GetFileNameWithoutExtension(scenePath);
}
