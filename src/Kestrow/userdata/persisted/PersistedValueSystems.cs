using Varnix;

namespace Kestrow.UserData.Persisted;

/// <summary>How a persisted value lives in its context; see the factories of <see cref="ContextValue"/>.</summary>
public enum ContextValueKind
{
    /// <summary>A flag component: stored on every set and clear; loading sets or clears it.</summary>
    Flag,

    /// <summary>A component with a value: stored whenever it is added or replaced; loading sets the stored value or the default.</summary>
    Value,

    /// <summary>As <see cref="Value"/>, but loading leaves the component as it was when nothing readable is stored.</summary>
    Kept,

    /// <summary>As <see cref="Kept"/>, and removing the component deletes the stored value.</summary>
    Optional,
}

/// <summary>Where a persisted value lives in a context: the component that triggers a write, and how to read and set it.</summary>
public sealed class ContextValue<TEntity, T>(ContextValueKind kind, IMatcher<TEntity> component, Func<bool> has, Func<T> get, Action<T> set)
    where TEntity : Entity
{
    public ContextValueKind Kind => kind;

    internal ICollector<TEntity> Collector(IContext<TEntity> context) =>
        context.CreateCollector(kind is ContextValueKind.Flag or ContextValueKind.Optional ? component.AddedOrRemoved() : component.Added());

    internal bool IsWritable => kind is ContextValueKind.Flag or ContextValueKind.Optional || has();

    /// <summary>The value in the context; false while it has none to write (a flag always has one).</summary>
    internal bool TryGet(out T value)
    {
        var present = kind is ContextValueKind.Flag || has();
        value = present ? get() : default!;
        return present;
    }

    /// <summary>Writes the value in the context into <paramref name="value"/>'s store; true when something was written.</summary>
    internal bool Save(PersistedValue<T> value, out T written)
    {
        written = default!;
        if (kind is not ContextValueKind.Flag && !has())
        {
            if (kind is ContextValueKind.Optional) value.Delete();
            return false;
        }
        written = get();
        value.Write(written);
        return true;
    }

    /// <summary>Sets the context from the stored value, as the kind says.</summary>
    public void Load(PersistedValue<T> value)
    {
        if (kind is ContextValueKind.Kept or ContextValueKind.Optional)
        {
            if (value.TryRead(out var stored)) set(stored);
        }
        else
        {
            set(value.Read());
        }
    }
}

/// <summary>Reads a context's value, false while its component is absent: the generated <c>TryGetX</c> of a unique component.</summary>
public delegate bool TryGetValue<T>(out T value);

public static class ContextValue
{
    public static ContextValue<TEntity, bool> Flag<TEntity>(IMatcher<TEntity> component, Func<bool> get, Action<bool> set) where TEntity : Entity =>
        new(ContextValueKind.Flag, component, () => true, get, set);

    public static ContextValue<TEntity, T> Value<TEntity, T>(IMatcher<TEntity> component, Func<bool> has, Func<T> get, Action<T> set) where TEntity : Entity =>
        new(ContextValueKind.Value, component, has, get, set);

    public static ContextValue<TEntity, T> Kept<TEntity, T>(IMatcher<TEntity> component, Func<bool> has, Func<T> get, Action<T> set) where TEntity : Entity =>
        new(ContextValueKind.Kept, component, has, get, set);

    public static ContextValue<TEntity, T> Optional<TEntity, T>(IMatcher<TEntity> component, Func<bool> has, Func<T> get, Action<T> set) where TEntity : Entity =>
        new(ContextValueKind.Optional, component, has, get, set);

    /// <summary>As the four-part form, present and read through <paramref name="tryGet"/> (the value is read only while present).</summary>
    public static ContextValue<TEntity, T> Value<TEntity, T>(IMatcher<TEntity> component, TryGetValue<T> tryGet, Action<T> set) where TEntity : Entity =>
        Value(component, () => tryGet(out _), () => Read(tryGet), set);

    public static ContextValue<TEntity, T> Kept<TEntity, T>(IMatcher<TEntity> component, TryGetValue<T> tryGet, Action<T> set) where TEntity : Entity =>
        Kept(component, () => tryGet(out _), () => Read(tryGet), set);

    public static ContextValue<TEntity, T> Optional<TEntity, T>(IMatcher<TEntity> component, TryGetValue<T> tryGet, Action<T> set) where TEntity : Entity =>
        Optional(component, () => tryGet(out _), () => Read(tryGet), set);

    private static T Read<T>(TryGetValue<T> tryGet) => tryGet(out var value) ? value : default!;
}

/// <summary>
/// The one shape of "one system pair per persisted value". The <c>…UserDataSystem</c> loads the value into its
/// context at initialisation and writes it back on every change; for values kept in the user data a
/// <c>…UserDataLoadedSystem</c> (<see cref="PersistedValueLoadedSystem{TEntity,T}"/>) reloads it on the App flag
/// <c>CloudSaveLoaded</c>. Each system is a one-line subclass naming its <see cref="PersistedValue{T}"/> and
/// <see cref="ContextValue{TEntity,T}"/>.
/// <para>Which store: the player's progress and purchases go into the user data (<see cref="PersistedStore.UserData"/>),
/// since they travel in the cloud save and are migrated; settings and counts that belong to this device go into the
/// engine preferences (<see cref="PersistedStore.Preferences"/>), which no save replaces. See <see cref="PersistedStore"/>.
/// Flags are kept as the int 1 or 0, JSON records as strings.</para>
/// </summary>
public abstract class PersistedValueSystem<TEntity, T> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    private readonly PersistedValue<T> _value;
    private readonly ContextValue<TEntity, T> _context;
    private readonly bool _loadAtStart;

    /// <param name="loadAtStart">False for values another part of the start-up loads; this system then only writes.</param>
    protected PersistedValueSystem(IContext<TEntity> context, PersistedValue<T> value, ContextValue<TEntity, T> bound, bool loadAtStart = true)
        : base(bound.Collector(context))
    {
        _value = value;
        _context = bound;
        _loadAtStart = loadAtStart;
    }

    public PersistedValue<T> Value => _value;

    /// <summary>Loads the stored value into the context; a value chosen afresh at each start overrides this.</summary>
    public virtual void Initialize()
    {
        if (_loadAtStart) _context.Load(_value);
    }

    // Not called: the collector is built from the binding and handed to the base constructor, which runs before
    // this class's fields are set.
    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => _context.Collector(context);

    protected override bool Filter(TEntity entity) => _context.IsWritable;

    protected override void Execute(List<TEntity> entities)
    {
        if (_context.TryGet(out var current) && IsStored(current)) return;
        if (_context.Save(_value, out var written)) Written(written);
    }

    /// <summary>Runs after each write, for what else must follow a stored change.</summary>
    protected virtual void Written(T value)
    {
    }

    /// <summary>Whether the store already holds <paramref name="value"/>, which is then not written again; by default every change is written.</summary>
    protected virtual bool IsStored(T value) => false;
}

/// <summary>Reloads one user-data value into its context each time a cloud save has been applied.</summary>
public abstract class PersistedValueLoadedSystem<TEntity, T>(Contexts contexts, PersistedValue<T> value, ContextValue<TEntity, T> bound)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded)) where TEntity : Entity
{
    // Not called: the collector is handed to the base constructor.
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override void Execute(List<AppEntity> entities) => bound.Load(value);
}

/// <summary>
/// Where a value stored per entity lives: the component that triggers a write, and how to read and set it on one
/// entity. The kinds are those of <see cref="ContextValueKind"/>.
/// </summary>
public sealed class EntityValue<TEntity, T>(ContextValueKind kind, IMatcher<TEntity> component, Func<TEntity, bool> has, Func<TEntity, T> get, Action<TEntity, T> set)
    where TEntity : Entity
{
    public ContextValueKind Kind => kind;

    internal ICollector<TEntity> Collector(IContext<TEntity> context) =>
        context.CreateCollector(kind is ContextValueKind.Flag or ContextValueKind.Optional ? component.AddedOrRemoved() : component.Added());

    internal bool IsWritable(TEntity entity) => kind is ContextValueKind.Flag or ContextValueKind.Optional || has(entity);

    internal T Get(TEntity entity) => get(entity);

    internal void Set(TEntity entity, T value) => set(entity, value);

    internal bool Save(TEntity entity, PersistedValue<T> value, out T written)
    {
        written = default!;
        if (kind is not ContextValueKind.Flag && !has(entity))
        {
            if (kind is ContextValueKind.Optional) value.Delete();
            return false;
        }
        written = get(entity);
        value.Write(written);
        return true;
    }

    /// <summary>Sets the entity from the stored value, as the kind says.</summary>
    public void Load(TEntity entity, PersistedValue<T> value) => Load(entity, value, value.Default);

    /// <summary>As the kind says; a value kind takes <paramref name="fallback"/> while nothing readable is stored.</summary>
    public void Load(TEntity entity, PersistedValue<T> value, T fallback)
    {
        if (value.TryRead(out var stored)) set(entity, stored);
        else if (kind is not (ContextValueKind.Kept or ContextValueKind.Optional)) set(entity, fallback);
    }
}

public static class EntityValue
{
    public static EntityValue<TEntity, bool> Flag<TEntity>(IMatcher<TEntity> component, Func<TEntity, bool> get, Action<TEntity, bool> set) where TEntity : Entity =>
        new(ContextValueKind.Flag, component, _ => true, get, set);

    public static EntityValue<TEntity, T> Of<TEntity, T>(ContextValueKind kind, IMatcher<TEntity> component, Func<TEntity, bool> has, Func<TEntity, T> get,
        Action<TEntity, T> set) where TEntity : Entity =>
        new(kind, component, has, get, set);
}

/// <summary>
/// The shape of "one value per entity, under a key made from the entity's id": at initialisation every entity that
/// carries the id component gets its stored value, and each change of an entity that carries it is written back
/// under its own key. <see cref="PersistedEntityValueLoadedSystem{TEntity,T}"/> reloads them after a cloud save.
/// </summary>
public abstract class PersistedEntityValueSystem<TEntity, T> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    private readonly IGroup<TEntity> _keyed;
    private readonly IMatcher<TEntity> _keyFrom;
    private readonly Func<TEntity, PersistedValue<T>> _value;
    private readonly EntityValue<TEntity, T> _entity;
    private readonly bool _loadAtStart;

    protected PersistedEntityValueSystem(IContext<TEntity> context, IMatcher<TEntity> keyFrom, Func<TEntity, PersistedValue<T>> value,
        EntityValue<TEntity, T> bound, bool loadAtStart = true)
        : base(bound.Collector(context))
    {
        _keyed = context.GetGroup(keyFrom);
        _keyFrom = keyFrom;
        _value = value;
        _entity = bound;
        _loadAtStart = loadAtStart;
    }

    /// <summary>Loads every keyed entity's stored value.</summary>
    public virtual void Initialize()
    {
        if (!_loadAtStart) return;
        foreach (var entity in _keyed.GetEntities())
            if (Loads(entity)) _entity.Load(entity, _value(entity), DefaultOf(entity));
    }

    /// <summary>Whether initialisation loads this keyed entity's value (all do unless the hand-written part says otherwise).</summary>
    protected virtual bool Loads(TEntity entity) => true;

    /// <summary>
    /// The value initialisation gives a keyed entity while nothing readable is stored: the [Persisted] default unless the hand-written part takes one from elsewhere, such as a configured start
    /// amount. A user-data value reloaded after a cloud save falls back to the declared default.
    /// </summary>
    protected virtual T DefaultOf(TEntity entity) => _value(entity).Default;

    internal static void Load(IGroup<TEntity> keyed, Func<TEntity, PersistedValue<T>> value, EntityValue<TEntity, T> bound)
    {
        foreach (var entity in keyed.GetEntities()) bound.Load(entity, value(entity));
    }

    // Not called: the collector is handed to the base constructor.
    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => _entity.Collector(context);

    protected override bool Filter(TEntity entity) => _keyFrom.Matches(entity) && _entity.IsWritable(entity);

    protected override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
            if (_entity.Save(entity, _value(entity), out var written)) Written(entity, written);
    }

    /// <summary>Runs after each entity's write, for what else must follow a stored change.</summary>
    protected virtual void Written(TEntity entity, T value)
    {
    }
}

/// <summary>Reloads a per-entity user-data value into every keyed entity each time a cloud save has been applied.</summary>
public abstract class PersistedEntityValueLoadedSystem<TEntity, T>(Contexts contexts, IContext<TEntity> context, IMatcher<TEntity> keyFrom,
    Func<TEntity, PersistedValue<T>> value, EntityValue<TEntity, T> bound)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded)) where TEntity : Entity
{
    private readonly IGroup<TEntity> _keyed = context.GetGroup(keyFrom);

    // Not called: the collector is handed to the base constructor.
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override void Execute(List<AppEntity> entities) => PersistedEntityValueSystem<TEntity, T>.Load(_keyed, value, bound);
}

/// <summary>
/// The shape of "the ids of the entities that carry a flag, kept as one list": each entity whose flag is set or cleared
/// puts its id in or takes it out of the stored list, and every other stored id (one no entity carries any more
/// included) stays. The list is text, its ids separated by commas (read trimmed, empty entries dropped) and written
/// joined by ", ". The system only writes: whoever builds the entities reads the list (<see cref="PersistedIdList.Split"/>).
/// </summary>
public abstract class PersistedIdListSystem<TEntity> : ReactiveSystem<TEntity>, IInitializeSystem where TEntity : Entity
{
    private readonly IMatcher<TEntity> _idFrom;
    private readonly PersistedValue<string> _stored;
    private readonly Func<TEntity, bool> _isSet;
    private readonly Func<TEntity, string> _id;

    protected PersistedIdListSystem(IContext<TEntity> context, IMatcher<TEntity> flag, IMatcher<TEntity> idFrom, PersistedValue<string> stored,
        Func<TEntity, bool> isSet, Func<TEntity, string> id)
        : base(context.CreateCollector(flag.AddedOrRemoved()))
    {
        _idFrom = idFrom;
        _stored = stored;
        _isSet = isSet;
        _id = id;
        Flagged = context.GetGroup(flag);
    }

    /// <summary>The entities that carry the flag now.</summary>
    protected IGroup<TEntity> Flagged { get; }

    /// <summary>Nothing is loaded here (the list is read where the entities are built); a hand-written part may add what starts with the system.</summary>
    public virtual void Initialize()
    {
    }

    // Not called: the collector is handed to the base constructor.
    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => throw new NotSupportedException();

    protected override bool Filter(TEntity entity) => _idFrom.Matches(entity);

    protected override void Execute(List<TEntity> entities)
    {
        var ids = PersistedIdList.Split(_stored.Read()).Where(id => id.Length > 0).ToList();
        foreach (var entity in entities)
        {
            var id = _id(entity);
            if (_isSet(entity))
            {
                if (!ids.Contains(id)) ids.Add(id);
            }
            else ids.Remove(id);
        }
        _stored.Write(PersistedIdList.Join(ids));
    }
}

/// <summary>The text form of a stored id list.</summary>
public static class PersistedIdList
{
    /// <summary>The ids of a stored list, each trimmed; an empty entry stays (a caller that reads ids drops them).</summary>
    public static string[] Split(string? text) => (text ?? "").Split(',').Select(id => id.Trim()).ToArray();

    public static string Join(IEnumerable<string> ids) => string.Join(", ", ids);
}
