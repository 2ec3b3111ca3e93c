/*
 * Records which owners have switched something off and announces when the combined answer flips.
 * SingleActiveSource keeps a set of blocking owners, KeyedActiveSource keeps a list of blocked
 * keys for each owner, and IdActiveSource also lets an owner block everything and make exceptions.
 * An owner lifts only its own blocks, so it must pass an equal object when blocking and when
 * releasing. CompositeActiveSource forwards to several sources, the Nop types ignore requests, and
 * the extensions at the end add shorthands and tie a subscription to a container's init and
 * dispose.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.ActiveSource
{
    /// <summary>Something that several owners may switch off; active unless some owner has switched it off.</summary>
    public interface IActiveSource
    {
        /// <summary>
        /// In the sources that keep blocks, true withdraws this owner's blocks and leaves those of
        /// other owners standing, so the answer may remain inactive.
        /// </summary>
        void SetActiveAll(object owner, bool active);
    }

    public interface ISingleActiveSource : IActiveSource
    {
        /// <summary>
        /// Carries the combined answer after a flip, not the request of the owner that caused it.
        /// </summary>
        event Action<bool> OnActiveChanged;
        bool IsActive();
        void SetActive(object owner, bool active);
    }

    public interface IIndexActiveSource : IActiveSource
    {
        event Action<int, bool> OnActiveStateChanged;
        bool IsActive(int index);
        void SetActive(object owner, int index, bool active);
    }

    public interface IGuidActiveSource : IActiveSource
    {
        event Action<Guid, bool> OnActiveChanged;
        bool IsActive(Guid uid);
        void SetActive(object owner, Guid uid, bool active);
    }

    public interface IEnumActiveSource<T> : IActiveSource
    {
        event Action<T, bool> OnActiveChanged;
        bool IsActive(T type);
        void SetActive(object owner, T type, bool active);
    }

    /// <summary>
    /// Differs from the sources over a known set of keys: identifiers come and go, so the caller
    /// tells the source which ones to watch.
    /// </summary>
    public interface IIdActiveSource<T> : IActiveSource
    {
        event Action<T, bool> OnActiveChanged;
        bool IsActive(T id);
        void SetActive(object owner, T id, bool active);
        void Track(T id);
        void Untrack(T id);
    }

    /// <summary>Active while no owner has deactivated it.</summary>
    public class SingleActiveSource : ISingleActiveSource
    {
        /// <summary>
        /// A set, so an owner that blocks twice needs just one release.
        /// </summary>
        private readonly HashSet<object> _blockedInputs = [];

        public virtual event Action<bool>? OnActiveChanged;

        public virtual bool IsActive() => _blockedInputs.Count == 0;

        public virtual void SetActive(object owner, bool active)
        {
            // The answer is taken before and after the change to find a flip. With owners A and B
            // both blocking, A's release goes from false to false and is silent; B's then goes
            // from false to true and raises the event.
            var was = IsActive();
            if (active) _blockedInputs.Remove(owner);
            else _blockedInputs.Add(owner);
            var now = IsActive();
            // Raised once the set is up to date, so a handler that asks IsActive gets the
            // announced answer.
            if (now != was) OnActiveChanged?.Invoke(now);
        }

        public virtual void SetActiveAll(object owner, bool active) => SetActive(owner, active);

        public void DeactivateAll(object owner) => SetActiveAll(owner, false);

        public void ActivateAll(object owner) => SetActiveAll(owner, true);
    }

    /// <summary>
    /// The blocks of several owners over values of one kind: a value is active while no owner's list holds it. The
    /// base of the index, guid and enumeration sources.
    /// </summary>
    public abstract class KeyedActiveSource<TKey> where TKey : notnull
    {
        /// <summary>
        /// Holds each owner's blocked keys. A list emptied by releases stays under its owner and
        /// blocks nothing.
        /// </summary>
        private readonly Dictionary<object, List<TKey>> _blockedInputs = [];

        /// <summary>
        /// Scans the owners until one blocks the key. A key that nobody has blocked is active, even
        /// one outside AllKeys.
        /// </summary>
        public virtual bool IsActive(TKey key)
        {
            foreach (var blocked in _blockedInputs.Values)
                if (blocked.Contains(key)) return false;
            return true;
        }

        /// <summary>
        /// The keys that SetActiveAll covers; Set does not check a key against them.
        /// </summary>
        protected abstract IEnumerable<TKey> AllKeys { get; }

        /// <summary>
        /// Lets each subclass raise its own typed event; Set calls it after the block is stored or
        /// lifted, and only on a flip.
        /// </summary>
        protected abstract void Announce(TKey key, bool active);

        protected void Set(object owner, TKey key, bool active)
        {
            // Must be read before the owner's list changes, or a flip could not be seen. If A and
            // B block key 3, A's release leaves it inactive and nothing is announced; B's release
            // announces true.
            var was = IsActive(key);
            if (!_blockedInputs.TryGetValue(owner, out var blocked)) _blockedInputs[owner] = blocked = [];
            // Remove takes out one occurrence, so the check on the next line, which keeps a key
            // from being listed twice, is what makes a single release enough.
            if (active) blocked.Remove(key);
            else if (!blocked.Contains(key)) blocked.Add(key);
            var now = IsActive(key);
            if (now != was) Announce(key, now);
        }

        public virtual void SetActiveAll(object owner, bool active)
        {
            // Works key by key, so each flipped key is announced by itself, and a handler runs
            // while later keys still have their old state. The blocks are ordinary ones: the owner
            // can afterwards release a single key.
            foreach (var key in AllKeys) Set(owner, key, active);
        }

        public void DeactivateAll(object owner) => SetActiveAll(owner, false);

        public void ActivateAll(object owner) => SetActiveAll(owner, true);
    }

    /// <summary>
    /// Fixes the keys to the whole numbers from 0 up to and including maxIndex.
    /// </summary>
    public class IndexActiveSource(int maxIndex) : KeyedActiveSource<int>, IIndexActiveSource
    {
        private readonly int _maxIndex = maxIndex;

        public virtual event Action<int, bool>? OnActiveStateChanged;

        protected override IEnumerable<int> AllKeys
        {
            get
            {
                // The upper bound is inclusive: a maximum of 2 yields 0, 1 and 2, while a negative
                // maximum yields nothing.
                for (var i = 0; i <= _maxIndex; i++) yield return i;
            }
        }

        public virtual void SetActive(object owner, int index, bool active) => Set(owner, index, active);

        protected override void Announce(int key, bool active) => OnActiveStateChanged?.Invoke(key, active);
    }

    public class GuidActiveSource(IReadOnlyList<Guid> allGuids) : KeyedActiveSource<Guid>, IGuidActiveSource
    {
        /// <summary>
        /// The caller's list is held, not copied, so guids added to it later are covered by the
        /// next SetActiveAll.
        /// </summary>
        private readonly IReadOnlyList<Guid> _allGuids = allGuids;

        public virtual event Action<Guid, bool>? OnActiveChanged;

        protected override IEnumerable<Guid> AllKeys => _allGuids;

        public virtual void SetActive(object owner, Guid uid, bool active) => Set(owner, uid, active);

        protected override void Announce(Guid key, bool active) => OnActiveChanged?.Invoke(key, active);
    }

    public class EnumActiveSource<T> : KeyedActiveSource<T>, IEnumActiveSource<T> where T : struct, Enum
    {
        /// <summary>
        /// Holds its own copy of the array, so a later change to the one from EnumInfo has no
        /// effect here.
        /// </summary>
        private readonly T[] _allValues = (T[])EnumInfo<T>.Values.Clone();

        public virtual event Action<T, bool>? OnActiveChanged;

        protected override IEnumerable<T> AllKeys => _allValues;

        public virtual void SetActive(object owner, T type, bool active) => Set(owner, type, active);

        protected override void Announce(T key, bool active) => OnActiveChanged?.Invoke(key, active);
    }

    /// <summary>
    /// Blocks of identifiers by owners, where an owner may also block everything and then make exceptions. While any
    /// owner blocks everything, an identifier is active exactly when every such owner has made an exception for it.
    /// Only tracked identifiers are announced.
    /// </summary>
    public class IdActiveSource<T> : IIdActiveSource<T> where T : notnull
    {
        /// <summary>
        /// Holds the same identifiers as _trackedValues; this set is the one walked when everything
        /// is rechecked, which leaves the other free to be updated during the walk.
        /// </summary>
        private readonly HashSet<T> _trackedIds = [];
        /// <summary>
        /// The last known answer for each tracked identifier, against which RaiseIfChanged detects
        /// a flip.
        /// </summary>
        private readonly Dictionary<T, bool> _trackedValues = [];
        /// <summary>
        /// Owners that block everything; their entries in _concreteChanges are exceptions instead
        /// of blocks.
        /// </summary>
        private readonly HashSet<object> _blockAll = [];
        /// <summary>
        /// A pair with true is a block and one with false an exception. An owner has only
        /// exceptions while it is in _blockAll and only blocks while it is not; DeactivateAll and
        /// ActivateAll keep this by discarding the owner's set when they switch modes.
        /// </summary>
        private readonly Dictionary<object, HashSet<(T id, bool blocked)>> _concreteChanges = [];

        public IdActiveSource()
        {
        }

        public IdActiveSource(IEnumerable<T> ids)
        {
            // A repeated identifier throws, as in Track. Track is virtual, so an override runs
            // here before the derived constructor's body.
            foreach (var id in ids) Track(id);
        }

        public virtual event Action<T, bool>? OnActiveChanged;

        public virtual bool IsActive(T id)
        {
            // While any owner blocks everything, only the exceptions of such owners count. If A
            // blocks all but 5 and B blocks just 5, then 5 is active; once A calls ActivateAll,
            // B's block makes it inactive.
            if (_blockAll.Count > 0)
            {
                foreach (var owner in _blockAll)
                    if (!_concreteChanges.TryGetValue(owner, out var changes) || !changes.Contains((id, false))) return false;
                return true;
            }
            foreach (var changes in _concreteChanges.Values)
                if (changes.Contains((id, true))) return false;
            return true;
        }

        public virtual void SetActive(object owner, T id, bool active)
        {
            if (active) Unblock(owner, id);
            else Block(owner, id);
            // Comes after the change, so that the new answer is compared with the recorded one.
            RaiseIfChanged(id);
        }

        /// <summary>Starts announcing <paramref name="id"/>; its last answer is recorded as active.</summary>
        public virtual void Track(T id)
        {
            // Add throws if the identifier is already tracked, before the set below is touched.
            // Existing blocks are not consulted: an identifier blocked beforehand is announced as
            // inactive at its next check.
            _trackedValues.Add(id, true);
            _trackedIds.Add(id);
        }

        public virtual void Untrack(T id)
        {
            // Only the watching ends; blocks and exceptions for the identifier stay and still
            // decide IsActive. An identifier that is not tracked is ignored.
            _trackedValues.Remove(id);
            _trackedIds.Remove(id);
        }

        public virtual void SetActiveAll(object owner, bool active)
        {
            if (active) ActivateAll(owner);
            else DeactivateAll(owner);
        }

        public void DeactivateAll(object owner)
        {
            // Drops the owner's single blocks, now redundant, and any exceptions, so calling this
            // again also withdraws exceptions made since the last call.
            _concreteChanges.Remove(owner);
            _blockAll.Add(owner);
            // Runs after both collections are updated, so no answer is worked out from a half-made
            // change.
            RaiseAllIfChanged();
        }

        public void ActivateAll(object owner)
        {
            // Lifts the owner's single blocks as well, which leaves nothing of this owner behind.
            _concreteChanges.Remove(owner);
            _blockAll.Remove(owner);
            RaiseAllIfChanged();
        }

        private void Block(object owner, T id)
        {
            var changes = GetConcreteChanges(owner);
            // Withdrawing the exception is enough for an owner that blocks everything; other
            // owners need the explicit block added next.
            changes.Remove((id, false));
            if (!_blockAll.Contains(owner)) changes.Add((id, true));
        }

        private void Unblock(object owner, T id)
        {
            var changes = GetConcreteChanges(owner);
            changes.Remove((id, true));
            // An owner that blocks everything needs a recorded exception; for others, removing the
            // block suffices, and an emptied set is dropped so that it is not scanned by IsActive.
            if (_blockAll.Contains(owner)) changes.Add((id, false));
            else if (changes.Count == 0) _concreteChanges.Remove(owner);
        }

        /// <summary>
        /// Creates and registers an empty set on first use, so changes made to the result are
        /// already part of the source's state.
        /// </summary>
        private HashSet<(T id, bool blocked)> GetConcreteChanges(object owner)
        {
            if (!_concreteChanges.TryGetValue(owner, out var changes)) _concreteChanges[owner] = changes = [];
            return changes;
        }

        private void RaiseAllIfChanged()
        {
            // Handlers run inside this walk, so they must not track a new identifier: adding to
            // the set makes the enumeration throw.
            foreach (var id in _trackedIds) RaiseIfChanged(id);
        }

        private void RaiseIfChanged(T id)
        {
            var now = IsActive(id);
            if (_trackedValues[id] == now) return;
            // Recorded before the event, so a handler that changes the same identifier again is
            // compared with the answer just announced.
            _trackedValues[id] = now;
            OnActiveChanged?.Invoke(id, now);
        }
    }

    /// <summary>Passes the activation or deactivation of everything on to several sources.</summary>
    public class CompositeActiveSource(IEnumerable<IActiveSource> activeSources) : IActiveSource
    {
        /// <summary>
        /// Copies the sequence, so adding and removing here leaves the caller's collection alone.
        /// </summary>
        private readonly List<IActiveSource> _activeSources = [.. activeSources];

        /// <summary>
        /// Earlier requests are not replayed to the new source, and one added twice is called
        /// twice.
        /// </summary>
        public void AddActiveSource(IActiveSource activeSource) => _activeSources.Add(activeSource);

        /// <summary>
        /// Takes out the first match and leaves any blocks already passed to that source in place.
        /// </summary>
        public void RemoveActiveSource(IActiveSource activeSource) => _activeSources.Remove(activeSource);

        public virtual void SetActiveAll(object owner, bool active)
        {
            // Forwards in list order; an exception from one source keeps the later ones from being
            // called.
            foreach (var source in _activeSources) source.SetActiveAll(owner, active);
        }
    }

    // The do-nothing twins: everything is always active and nobody is ever notified.

    public sealed class NopSingleActiveSource : ISingleActiveSource
    {
        public static readonly NopSingleActiveSource Instance = new();
        /// <summary>
        /// The empty accessors meet the interface without storing a handler, so a subscriber is not
        /// kept alive by this shared instance.
        /// </summary>
        public event Action<bool> OnActiveChanged { add { } remove { } }
        public bool IsActive() => true;
        public void SetActive(object owner, bool active) { }
        public void SetActiveAll(object owner, bool active) { }
        public void ActivateAll(object owner) { }
        public void DeactivateAll(object owner) { }
    }

    public sealed class NopIndexActiveSource : IIndexActiveSource
    {
        public static readonly NopIndexActiveSource Instance = new();
        public event Action<int, bool> OnActiveStateChanged { add { } remove { } }
        public bool IsActive(int index) => true;
        public void SetActive(object owner, int index, bool active) { }
        public void SetActiveAll(object owner, bool active) { }
        public void SetBlocked(int index, bool blocked) { }
        public void ActivateAll(object owner) { }
        public void DeactivateAll(object owner) { }
    }

    public sealed class NopGuidActiveSource : IGuidActiveSource
    {
        public static readonly NopGuidActiveSource Instance = new();
        public event Action<Guid, bool> OnActiveChanged { add { } remove { } }
        public bool IsActive(Guid uid) => true;
        public void SetActive(object owner, Guid uid, bool active) { }
        public void SetActiveAll(object owner, bool active) { }
        public void ActivateAll(object owner) { }
        public void DeactivateAll(object owner) { }
    }

    public sealed class NopEnumActiveSource<T> : IEnumActiveSource<T>
    {
        /// <summary>
        /// A static of a generic type exists once for each T, so each enumeration type gets its own
        /// instance.
        /// </summary>
        public static readonly NopEnumActiveSource<T> Instance = new();
        public event Action<T, bool> OnActiveChanged { add { } remove { } }
        public bool IsActive(T type) => true;
        public void SetActive(object owner, T type, bool active) { }
        public void SetActiveAll(object owner, bool active) { }
        public void ActivateAll(object owner) { }
        public void DeactivateAll(object owner) { }
    }

    public sealed class NopIdActiveSource<T> : IIdActiveSource<T>
    {
        public static readonly NopIdActiveSource<T> Instance = new();
        public event Action<T, bool> OnActiveChanged { add { } remove { } }
        public bool IsActive(T id) => true;
        public void SetActive(object owner, T id, bool active) { }
        /// <summary>
        /// Accepts a repeated identifier, where IdActiveSource would throw.
        /// </summary>
        public void Track(T id) { }
        public void Untrack(T id) { }
        public void SetActiveAll(object owner, bool active) { }
        public void ActivateAll(object owner) { }
        public void DeactivateAll(object owner) { }
    }
}

namespace Vexmoor.Utils.ActiveSource.Extensions
{
    /// <summary>
    /// Offers the two shorthands to callers that hold only the interface. On a variable of a class
    /// with its own method of the same name, such as IdActiveSource, the compiler picks that method
    /// instead.
    /// </summary>
    public static class ActivableSourceExtensions
    {
        public static void DeactivateAll(this IActiveSource activeSource, object owner) => activeSource.SetActiveAll(owner, false);

        public static void ActivateAll(this IActiveSource activeSource, object owner) => activeSource.SetActiveAll(owner, true);
    }

    public static class ActiveSourceDiExtensions
    {
        /// <summary>Subscribes the container's callable to the instance's source at init, and unsubscribes it at dispose.</summary>
        public static IDiBindingActionBuilder<T> LinkSingleActiveSourceStateChange<T>(this IDiBindingActionBuilder<T> actionBuilder,
            Func<T, ISingleActiveSource> getActiveSource, Func<IDiResolveContainer, Action<bool>> getChangedAction)
        {
            // Both callbacks capture these two variables: init stores the pair and dispose reuses
            // it. Asking the functions again at dispose might give another source or a delegate
            // that does not match, and the handler would stay subscribed.
            ISingleActiveSource? source = null;
            Action<bool>? changed = null;
            return actionBuilder
                .WhenInit((container, instance) =>
                {
                    source = getActiveSource(instance);
                    changed = getChangedAction(container);
                    // Subscribing does not call the handler with the present state; it hears of
                    // the next flip.
                    source.OnActiveChanged += changed;
                })
                .WhenDispose((_, _) =>
                {
                    // Either variable is still null if init has not got as far as setting it, and
                    // then there is nothing to unsubscribe.
                    if (source is not null && changed is not null) source.OnActiveChanged -= changed;
                })
                .NonLazy();
        }
    }
}
