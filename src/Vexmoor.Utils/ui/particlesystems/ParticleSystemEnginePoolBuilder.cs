/*
 * Builds a pool whose effects start playing when taken and are released when they report their
 * stop. Taking one hooks its ParticleSystemStoppedCallback, subscribes the local OnStopped, then
 * activates and plays it. A stop or a release by hand removes that subscription again, so each use
 * has just one.
 */
using Platform.Media;
using Platform.Scene;
using Vexmoor.Utils.Pools;

namespace Vexmoor.Utils.ParticleSystems;

/// <summary>A pool of copies of a particle effect, each going back to the pool by itself when it has played.</summary>
public sealed class ParticleSystemEnginePoolBuilder
{
    private readonly ParticleSystem _template;
    private readonly Transform _parent;

    public ParticleSystemEnginePoolBuilder(ParticleSystem template, Transform parent)
    {
        _template = template;
        _parent = parent;
    }

    public ActionObjectPool<ParticleSystem> Build()
    {
        // Declared before the pool exists because OnStopped captures it; it is assigned before any
        // effect can be taken.
        ActionObjectPool<ParticleSystem>? pool = null;
        void OnStopped(ParticleSystem system)
        {
            // Unsubscribed before the release, so that the stop made during release does not come
            // back here.
            system.SceneObject.GetOrAddComponent<ParticleSystemStoppedCallback>().OnStopped -= OnStopped;
            pool!.Release(system);
        }
        pool = new ActionObjectPool<ParticleSystem>(
            create: () =>
            {
                var copy = TemplateCopy();
                copy.SceneObject.SetActive(false);
                // Playing is started by hand on each take, so activation alone must not start it.
                copy.PlayOnAwake = false;
                return copy;
            },
            actionOnGet: system =>
            {
                var callback = system.SceneObject.GetOrAddComponent<ParticleSystemStoppedCallback>();
                callback.System = system;
                // Hooked and subscribed before Play, so that even a very short effect has its stop
                // heard.
                callback.Hook();
                callback.OnStopped += OnStopped;
                system.SceneObject.SetActive(true);
                system.Play(withChildren: true);
            },
            actionOnRelease: system =>
            {
                // A release by hand stops a playing effect, whose stop report would release it a second time.
                if (system.SceneObject.GetComponent<ParticleSystemStoppedCallback>() is { } callback) callback.OnStopped -= OnStopped;
                system.SceneObject.SetActive(false);
                system.Stop(withChildren: true);
            });
        return pool;
    }

    private ParticleSystem TemplateCopy()
    {
        // The copy is a new object that takes over only the template's name, duration and loop
        // setting.
        var copy = new SceneObject(_template.SceneObject.Name);
        copy.Transform.SetParent(_parent, worldPositionStays: false);
        var system = copy.AddComponent<ParticleSystem>();
        system.Duration = _template.Duration;
        system.Loop = _template.Loop;
        return system;
    }
}
