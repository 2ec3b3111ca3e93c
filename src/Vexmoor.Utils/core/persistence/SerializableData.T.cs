/*
 * Holds one record in memory and moves it to and from a storage method as JSON text. Load reads
 * and parses the text, sets the record and raises OnLoad; Save raises OnSave, then serializes and
 * writes. TryGenerateData backs both, so a record exists when either finishes. Call Load before
 * reading Data, since an early read creates a default record and logs an error.
 */
using System.Diagnostics;
using Platform.Logging;
using Vexmoor.Utils.Di.Logging;
using RunTasks = Vexmoor.Utils.Extensions.TaskExtensions;

namespace Vexmoor.Utils.Persistence;

/// <summary>
/// A record stored through a storage method. Loading never fails: nothing stored gives a default record, and an
/// unreadable one is logged and the previous (or a default) record kept. A failed save is logged and leaves the
/// stored text as it was.
/// </summary>
public class SerializableData<T>(IStorageMethod storageMethod, string localPath) : ISerializableData<T> where T : class, new()
{
    private const string Kind = "SerializableData";
    private static readonly Logger Logger = Log.For(Kind);

    private T? _data;

    public event Action<T>? OnSave;
    public event Action<T, bool>? OnLoad;

    /// <summary>
    /// Both interface events forward to the public ones, so handlers added through either route
    /// share one list.
    /// </summary>
    event Action<T> ISerializableData<T>.OnSave
    {
        add => OnSave += value;
        remove => OnSave -= value;
    }

    event Action<T, bool> ISerializableData<T>.OnLoad
    {
        add => OnLoad += value;
        remove => OnLoad -= value;
    }

    public T Data
    {
        get => GetData();
        set => _data = value;
    }

    public async Task Load(CancellationToken cancellationToken)
    {
        var stopwatch = Stopwatch.StartNew();
        try
        {
            var stored = await storageMethod.Load(localPath, cancellationToken).ConfigureAwait(true);
            if (stored.TryGet(out var json))
            {
                var parsed = PersistenceConstants.Deserialize<T>(json);
                _data = parsed;
                OnLoad?.Invoke(parsed!, false);
                DebugOnlyEngineLogger.Instance.Log(LogType.Info, "{0} {1} loaded ({2}ms) \n{3}",
                    Kind, StyledName(), StyledElapsed(stopwatch), Data);
            }
            else
            {
                // Creates a record only if there is none, so one assigned through Data before the
                // load is kept. The true passed to OnLoad tells handlers that nothing was stored.
                TryGenerateData();
                OnLoad?.Invoke(_data!, true);
                DebugOnlyEngineLogger.Instance.Log(LogType.Info, "{0} {1} not found. Creating with default values", Kind, typeof(T).Name);
            }
        }
        catch (Exception e)
        {
            Logger.Error(string.Format("Error loading {0} {1} with the following exception {2}", Kind, typeof(T).Name, e));
        }
        // Covers a first load that failed: the record is still null then, and callers need one.
        // After an earlier success this changes nothing.
        TryGenerateData();
    }

    public async Task Save(CancellationToken cancellationToken)
    {
        TryGenerateData();
        // Raised before serialization, so changes a handler makes to the record are written too.
        // It sits outside the try, so an exception from a handler stops the save and reaches the
        // awaiting caller.
        OnSave?.Invoke(_data!);
        try
        {
            var stopwatch = Stopwatch.StartNew();
            var json = PersistenceConstants.Serialize(_data);
            await storageMethod.Save(localPath, json, cancellationToken).ConfigureAwait(true);
            DebugOnlyEngineLogger.Instance.Log(LogType.Info, "{0} {1} saved ({2}ms) \n{3}",
                Kind, StyledName(), StyledElapsed(stopwatch), _data);
        }
        catch (Exception e)
        {
            Logger.Error(string.Format("Error saving {0} {1} with the following exception {2}", Kind, typeof(T).Name, e.Message));
        }
    }

    /// <summary>
    /// Save runs on the caller's thread up to its first await, so the record is already serialized
    /// when this returns and later changes are not in that text.
    /// </summary>
    public void SaveAsync() => RunTasks.RunAsync(Save(CancellationToken.None));

    public void LoadAsync() => RunTasks.RunAsync(Load(CancellationToken.None));

    private T GetData()
    {
        if (_data is not null) return _data;
        TryGenerateData();
        // Logged once per missing record: the generated one now fills _data, so later reads return
        // at the first check.
        EngineLog.Error($"Tried to get Data before it was loaded, at SerializableData {typeof(T).Name}");
        return _data!;
    }

    private void TryGenerateData() => _data ??= new T();

    private static LoggingStyledValue<string> StyledName() => LoggingStyledValue<string>.New(LoggingStyleConstants.VariableColor, typeof(T).Name);

    private static LoggingStyledValue<long> StyledElapsed(Stopwatch stopwatch) =>
        LoggingStyledValue<long>.New(LoggingStyleConstants.ValueColor, stopwatch.ElapsedMilliseconds);
}
