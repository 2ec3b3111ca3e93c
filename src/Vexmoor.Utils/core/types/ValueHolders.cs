namespace Vexmoor.Utils.Caching.Resettables
{
    /// <summary>A cache that can be told to compute again.</summary>
    public interface IClearableCache
    {
        void ClearCache();
    }
}

namespace Vexmoor.Utils.Caching.Cache
{
    using Vexmoor.Utils.Caching.Resettables;

    /// <summary>A result computed on first <see cref="Get"/> and kept until <see cref="ClearCache"/>.</summary>
    public class CachedResult<TResult>(Func<TResult> getResult) : IClearableCache
    {
        private readonly Func<TResult> _getResult = getResult;
        private bool _executed;
        private TResult _result = default!;

        /// <summary>
        /// The kept result, computing it first when needed. The flag is set before the call, so a call from inside the
        /// function, or any call after the function threw, returns the previous result.
        /// </summary>
        public TResult Get()
        {
            if (!_executed)
            {
                _executed = true;
                _result = _getResult();
            }
            return _result;
        }

        public virtual void ClearCache() => _executed = false;
    }

    /// <summary>A try-get function that writes its result through <paramref name="result"/>.</summary>
    public delegate bool TryGetResultDelegate<T>(out T result);

    /// <summary>A try-get answer computed once for the lifetime of the object, whatever it answered.</summary>
    public class TryGetCachedResult<TResult>(TryGetResultDelegate<TResult> tryGetResult)
    {
        private readonly TryGetResultDelegate<TResult> _tryGetResult = tryGetResult;
        private bool _executed;
        private bool _hasResult;
        private TResult _result = default!;

        public bool TryGet(out TResult result)
        {
            if (!_executed)
            {
                _executed = true;
                _hasResult = _tryGetResult(out _result);
            }
            result = _result;
            return _hasResult;
        }
    }
}

namespace Vexmoor.Utils.Observables.Variables
{
    /// <summary>A value whose changes are announced.</summary>
    public interface IObservableVariable<T>
    {
        T Value { get; set; }
        event Action<T> OnChange;
        void Clear();
    }

    /// <summary>A value that calls its listeners, in subscription order, with each new different value.</summary>
    public class ObservableVariable<T> : IObservableVariable<T>
    {
        private T _value = default!;

        public event Action<T>? OnChange;

        event Action<T> IObservableVariable<T>.OnChange
        {
            add => OnChange += value;
            remove => OnChange -= value;
        }

        public T Value
        {
            get => _value;
            set
            {
                // A variable of a reference type starts empty: the first non-empty write is a change.
                if (_value is null ? value is null : _value.Equals(value)) return;
                _value = value;
                OnChange?.Invoke(value);
            }
        }

        public void Clear() => OnChange = null;
    }
}

namespace Vexmoor.Utils.Ids
{
    /// <summary>A GUID-backed identifier of objects of kind <typeparamref name="T"/>; ids of other classes never equal it.</summary>
    public abstract class ObjectId<T> : IEquatable<ObjectId<T>>
    {
        private readonly Guid _guid;

        protected ObjectId(Guid guid) => _guid = guid;

        public Guid ToGuid() => _guid;

        public virtual bool Equals(ObjectId<T>? other) =>
            other is not null && (ReferenceEquals(this, other) || _guid == other._guid);

        public override bool Equals(object? obj) =>
            obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && Equals((ObjectId<T>)obj)));

        public override int GetHashCode() => _guid.GetHashCode();
    }
}

namespace Vexmoor.Utils.Dirtyables
{
    /// <summary>A value with a flag that says it changed since it was last cleaned.</summary>
    public interface IDirtyable<T>
    {
        bool IsDirty { get; }
        T Value { get; }
        void SetValue(T value, bool setDirty = true);
        void Clean();
    }

    public class Dirtyable<T> : IDirtyable<T>
    {
        public bool IsDirty { get; private set; }
        public T Value { get; private set; } = default!;

        /// <summary>Stores <paramref name="value"/> (even an unchanged one); marks dirty unless told not to.</summary>
        public void SetValue(T value, bool setDirty = true)
        {
            if (setDirty) IsDirty = true;
            Value = value;
        }

        public void Clean() => IsDirty = false;
    }
}

namespace Vexmoor.Utils.Ownership.Bool
{
    /// <summary>A flag that stays true while any owner holds it.</summary>
    public interface IOwnedBool
    {
        event Action<bool> OnChanged;
        bool Value { get; }
        bool Set(bool value, object owner);
    }

    public class OwnedBool : IOwnedBool
    {
        private readonly List<object> _owners = [];

        public event Action<bool>? OnChanged;

        event Action<bool> IOwnedBool.OnChanged
        {
            add => OnChanged += value;
            remove => OnChanged -= value;
        }

        public bool Value { get; private set; }

        /// <summary>
        /// Takes (true) or releases (false) the flag for <paramref name="owner"/>; returns whether <see cref="Value"/>
        /// changed: it turns true with the first owner and false when the last one lets go.
        /// </summary>
        public bool Set(bool value, object owner)
        {
            var wasOwned = _owners.Count >= 1;
            if (value)
            {
                if (!_owners.Contains(owner)) _owners.Add(owner);
            }
            else
            {
                _owners.Remove(owner);
            }
            if (_owners.Count >= 1 == wasOwned) return false;
            Value = value;
            OnChanged?.Invoke(value);
            return true;
        }
    }
}

namespace Vexmoor.Utils.Maths.Constants
{
    /// <summary>Dot products of unit vectors at common angles.</summary>
    public static class MathsConstants
    {
        public static readonly float DotProduct0Degrees = 1.0f;

        /// <summary>0.707 as the library has always used it (not the exact cosine of 45 degrees).</summary>
        public static readonly float DotProduct45Degrees = 0.707f;

        public static readonly float DotProduct90Degrees = 0.0f;
    }
}

namespace Vexmoor.Utils.Locations.Enums
{
    public enum VerticalLocation
    {
        Top = 0,
        Bottom = 1,
    }

    public enum HorizontalLocation
    {
        Left = 0,
        Right = 1,
    }
}

namespace Vexmoor.Utils.Locations.Extensions
{
    using Vexmoor.Utils.Locations.Enums;

    public static class VerticalLocationExtensions
    {
        public static VerticalLocation Opposite(this VerticalLocation location) =>
            location == VerticalLocation.Bottom ? VerticalLocation.Top : VerticalLocation.Bottom;
    }
}
