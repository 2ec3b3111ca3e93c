/*
 * Fills the audio context's app and game source slots, which the sound requests and the mute
 * system read.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Canvases;
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Audio;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Audio;

/// <summary>Creates the app and game sound players from the Audio catalog and keeps their loads until the tear-down.</summary>
public sealed class InitAudioSystem : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private AssetHandle<SceneTemplate>? _appHandle;
    private AssetHandle<SceneTemplate>? _gameHandle;

    public InitAudioSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        // Comes before the instantiations below so that the host's templates are registered by
        // then; skipped without a host.
        if (Platform.Core.GameHost.Current is { } host) ViewTemplates.Register(host.Templates);
        var catalog = Assets.GetCatalog<AudioAddressableAssetsCatalog>(_contexts);
        // A failed instantiation leaves the slot unset; requests then carry a null source, which
        // PlayAudioSystem skips.
        if (CanvasLoads.Instantiate<AudioSource>(catalog.AppAudioSourceRef, out _appHandle) is { } app) _contexts.audio.ReplaceAppAudioSource(app);
        if (CanvasLoads.Instantiate<AudioSource>(catalog.GameAudioSourceRef, out _gameHandle) is { } game) _contexts.audio.ReplaceGameAudioSource(game);
    }

    public void TearDown()
    {
        // Handles are still null if Initialize never ran.
        _appHandle?.Release();
        _gameHandle?.Release();
    }
}
