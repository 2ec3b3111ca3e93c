using Platform.Media;
using Platform.Scene;

namespace Vexmoor.Utils.Pools
{
    /// <summary>
    /// A pool of objects with create, get, release and destroy actions: a release past <see cref="MaxSize"/> free
    /// objects destroys the object instead, and with collection checks a second release of the same object is an error.
    /// </summary>
    public sealed class ActionObjectPool<T>(Func<T> create, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null, Action<T>? actionOnDestroy = null,
        bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000) where T : class
    {
        private readonly List<T> _free = new(defaultCapacity);

        public int MaxSize { get; } = maxSize;

        public int CountInactive => _free.Count;

        public T Get()
        {
            T item;
            if (_free.Count > 0)
            {
                item = _free[^1];
                _free.RemoveAt(_free.Count - 1);
            }
            else item = create();
            actionOnGet?.Invoke(item);
            return item;
        }

        public void Release(T item)
        {
            if (collectionCheck && _free.Contains(item)) throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
            actionOnRelease?.Invoke(item);
            if (_free.Count < MaxSize) _free.Add(item);
            else actionOnDestroy?.Invoke(item);
        }

        public void Clear()
        {
            foreach (var item in _free) actionOnDestroy?.Invoke(item);
            _free.Clear();
        }
    }
}

namespace Vexmoor.Utils.ParticleSystems
{
    using Vexmoor.Utils.Pools;

    /// <summary>Reports the stop of a particle effect as an event any code can hear; without an effect it never reports.</summary>
    public sealed class ParticleSystemStoppedCallback : SceneComponent
    {
        private ParticleSystem? _subscribed;

        public ParticleSystem? System;

        public event Action<ParticleSystem>? OnStopped;

        protected override void OnActivated() => Hook();

        protected override void OnDestroyed()
        {
            if (_subscribed is not null) _subscribed.Stopped -= OnParticleSystemStopped;
        }

        /// <summary>Takes the effect of the same object when none is set and asks it to report its stop here.</summary>
        public void Hook()
        {
            System ??= SceneObject.GetComponent<ParticleSystem>();
            if (System is null || ReferenceEquals(System, _subscribed)) return;
            if (_subscribed is not null) _subscribed.Stopped -= OnParticleSystemStopped;
            System.StopAction = ParticleSystemStopAction.Callback;
            System.Stopped += OnParticleSystemStopped;
            _subscribed = System;
        }

        private void OnParticleSystemStopped(ParticleSystem system)
        {
            if (System is not null) OnStopped?.Invoke(System);
        }
    }

    /// <summary>A pool of copies of a particle effect, each going back to the pool by itself when it has played.</summary>
    public sealed class ParticleSystemEnginePoolBuilder(ParticleSystem template, Transform parent)
    {
        public ActionObjectPool<ParticleSystem> Build()
        {
            ActionObjectPool<ParticleSystem>? pool = null;
            void OnStopped(ParticleSystem system)
            {
                system.SceneObject.GetOrAddComponent<ParticleSystemStoppedCallback>().OnStopped -= OnStopped;
                pool!.Release(system);
            }
            pool = new ActionObjectPool<ParticleSystem>(
                create: () =>
                {
                    var copy = TemplateCopy();
                    copy.SceneObject.SetActive(false);
                    copy.PlayOnAwake = false;
                    return copy;
                },
                actionOnGet: system =>
                {
                    var callback = system.SceneObject.GetOrAddComponent<ParticleSystemStoppedCallback>();
                    callback.System = system;
                    callback.Hook();
                    callback.OnStopped += OnStopped;
                    system.SceneObject.SetActive(true);
                    system.Play(withChildren: true);
                },
                actionOnRelease: system =>
                {
                    system.SceneObject.SetActive(false);
                    system.Stop(withChildren: true);
                });
            return pool;
        }

        private ParticleSystem TemplateCopy()
        {
            var copy = new SceneObject(template.SceneObject.Name);
            copy.Transform.SetParent(parent, worldPositionStays: false);
            var system = copy.AddComponent<ParticleSystem>();
            system.Duration = template.Duration;
            system.Loop = template.Loop;
            return system;
        }
    }
}
