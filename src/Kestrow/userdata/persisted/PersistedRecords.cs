using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.UserData.Persisted;

/// <summary>A record that fills in, after it is read, what its stored text left out (tables written as null).</summary>
public interface ICompletedRecord
{
    void Complete();
}

/// <summary>
/// A JSON record kept under one key of the user data, read and written whole (the user data's own record form).
/// Nothing is read or written while no backend is installed.
/// </summary>
public static class PersistedRecord
{
    /// <summary>Where a stored text that does not read as its record is set aside: the key plus this.</summary>
    public const string UnreadableSuffix = ".Unreadable";

    /// <summary>The stored record, or none when there is no user data, no record or only an unreadable one.</summary>
    public static TRecord? Read<TRecord>(string key) where TRecord : class =>
        BackendService.Instance.GetUserData() is { } userData ? Read<TRecord>(userData, key) : null;

    /// <summary>
    /// Reads the record, lets <paramref name="change"/> change it and stores it back; a missing or unreadable record is
    /// replaced by a fresh one (see <see cref="ForUpdate{TRecord}"/>).
    /// </summary>
    public static void Update<TRecord>(string key, Action<TRecord> change) where TRecord : class, new()
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        var record = ForUpdate<TRecord>(userData, key);
        change(record);
        userData.SetObject(key, record);
    }

    internal static TRecord? Read<TRecord>(IBackendUserData userData, string key) where TRecord : class
    {
        if (!userData.HasKey(key) || userData.GetObject<TRecord>(key) is not { } record) return null;
        (record as ICompletedRecord)?.Complete();
        return record;
    }

    /// <summary>
    /// The record to change and write back: the stored one, or a fresh one. A stored text that does not read as the
    /// record is first set aside under the key plus <see cref="UnreadableSuffix"/> (once: an earlier one stays).
    /// </summary>
    internal static TRecord ForUpdate<TRecord>(IBackendUserData userData, string key) where TRecord : class, new()
    {
        if (Read<TRecord>(userData, key) is { } stored) return stored;
        var text = userData.HasKey(key) ? userData.GetString(key) : "";
        var aside = key + UnreadableSuffix;
        if (!string.IsNullOrWhiteSpace(text) && !userData.HasKey(aside))
        {
            Log.For(nameof(PersistedRecord)).Error($"The saved record under {key} could not be read; it is kept under {aside} and a new one is started.");
            userData.SetString(aside, text);
        }
        return Fresh<TRecord>();
    }

    /// <summary>A record of nothing stored yet.</summary>
    internal static TRecord Fresh<TRecord>() where TRecord : class, new()
    {
        var fresh = new TRecord();
        (fresh as ICompletedRecord)?.Complete();
        return fresh;
    }
}

/// <summary>
/// Where a component's value lives in a record: how to read it from the record for one entity (none for a value
/// only written) and how to write it.
/// </summary>
public sealed class RecordField<TEntity, TRecord, T>(Func<TRecord, TEntity, T>? read, Action<TRecord, TEntity, T> write) where TEntity : Entity
{
    public bool IsLoaded => read is not null;

    public T Read(TRecord record, TEntity entity) => read!(record, entity);

    public void Write(TRecord record, TEntity entity, T value) => write(record, entity, value);
}

/// <summary>
/// The shape of "this component is a field of the JSON record under a key": on every entity that carries the
/// key-from component the value is an entry of the record under that entity's record key (one record for all, or one
/// per id). Each frame's changes are written with one read and one write of every record they touch; at
/// initialisation (unless another part of the start-up loads them) every keyed entity takes its entry, and
/// <see cref="PersistedRecordFieldLoadedSystem{TEntity,TRecord,T}"/> reloads them after a cloud save.
/// </summary>
public abstract class PersistedRecordFieldSystem<TEntity, TRecord, T>(IContext<TEntity> context, IMatcher<TEntity> keyFrom, Func<TEntity, string> recordKey,
    EntityValue<TEntity, T> bound, RecordField<TEntity, TRecord, T> field, bool loadAtStart)
    : ReactiveSystem<TEntity>(bound.Collector(context)), IInitializeSystem where TEntity : Entity where TRecord : class, new()
{
    private readonly IGroup<TEntity> _keyed = context.GetGroup(keyFrom);
    private readonly Dictionary<string, TRecord> _touched = new();

    public virtual void Initialize()
    {
        if (loadAtStart) Load(_keyed, recordKey, bound, field, Loads);
    }

    /// <summary>Whether loading gives this keyed entity its entry (all do unless the hand-written part says otherwise).</summary>
    protected virtual bool Loads(TEntity entity) => true;

    /// <summary>Gives every keyed entity its entry; a missing or unreadable record reads as a fresh one.</summary>
    internal static void Load(IGroup<TEntity> keyed, Func<TEntity, string> recordKey, EntityValue<TEntity, T> bound,
        RecordField<TEntity, TRecord, T> field, Func<TEntity, bool> loads)
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        var records = new Dictionary<string, TRecord>();
        foreach (var entity in keyed.GetEntities())
        {
            if (!loads(entity)) continue;
            var key = recordKey(entity);
            if (!records.TryGetValue(key, out var record))
            {
                record = PersistedRecord.Read<TRecord>(userData, key) ?? PersistedRecord.Fresh<TRecord>();
                records.Add(key, record);
            }
            bound.Set(entity, field.Read(record, entity));
        }
    }

    // Not called: the collector is handed to the base constructor.
    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => bound.Collector(context);

    protected override bool Filter(TEntity entity) => keyFrom.Matches(entity) && bound.IsWritable(entity);

    protected override void Execute(List<TEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        _touched.Clear();
        foreach (var entity in entities)
        {
            var key = recordKey(entity);
            if (!_touched.TryGetValue(key, out var record))
            {
                record = PersistedRecord.ForUpdate<TRecord>(userData, key);
                _touched.Add(key, record);
            }
            field.Write(record, entity, bound.Get(entity));
        }
        foreach (var (key, record) in _touched) userData.SetObject(key, record);
        _touched.Clear();
    }
}

/// <summary>Reloads a record field into every keyed entity each time a cloud save has been applied.</summary>
public abstract class PersistedRecordFieldLoadedSystem<TEntity, TRecord, T>(Contexts contexts, IContext<TEntity> context, IMatcher<TEntity> keyFrom,
    Func<TEntity, string> recordKey, EntityValue<TEntity, T> bound, RecordField<TEntity, TRecord, T> field)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded)) where TEntity : Entity where TRecord : class, new()
{
    private readonly IGroup<TEntity> _keyed = context.GetGroup(keyFrom);

    // Not called: the collector is handed to the base constructor.
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override void Execute(List<AppEntity> entities) =>
        PersistedRecordFieldSystem<TEntity, TRecord, T>.Load(_keyed, recordKey, bound, field, _ => true);
}
