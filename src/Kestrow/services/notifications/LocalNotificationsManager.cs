using System.Globalization;
using System.Text.Json;
using Kestrow.Services;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Varnix.CodeGeneration;
using Kestrow.Core.Serialization;

namespace Kestrow.Services.Notifications;

/// <summary>
/// The desktop's mobile-notifications manager: it keeps the scheduled notifications and those shown but not yet
/// dismissed in <see cref="FileName"/> of the data folder (in memory without one), so they outlive the process as the
/// operating system's would. A scheduled notification whose time has passed is due: <see cref="TakeDue"/> hands it to
/// the game, which shows it in the window. The launch by notification (<c>--open-notification</c>) is
/// <see cref="LaunchNotificationId"/>: at initialisation the kept notification of that id becomes the one that opened
/// the app. The file is replaced atomically; one that cannot be read is set aside with a log line and the manager
/// starts empty.
/// </summary>
public sealed partial class LocalNotificationsManager : SceneComponent
{
    public const string FileName = "notifications.json";

    private static readonly Logger Logger = Log.For(nameof(LocalNotificationsManager));
    private static readonly JsonSerializerOptions Json = GameJson.IndentedRecords;

    private readonly List<LocalNotification> _scheduled = new();
    private readonly List<LocalNotification> _shown = new();
    private string? _path;
    private readonly RepeatedFailure _saveFailure = new(Logger);
    // Writes go through the stored files' writer thread: a level start changes the notifications about nine times in a
    // few frames, and each change used to write and flush the file on the main thread.
    private Platform.Preferences.StoredFileWriter? _file;
    private Stored? _unwritten;

    /// <summary>The id of the notification whose tap opened the app; none for a launch from the icon.</summary>
    [ProcessStatic] public static partial int? LaunchNotificationId { get; set; }

    public NotificationsOperatingMode Mode { get; private set; }

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    /// <summary>Scheduled notifications that are not due yet.</summary>
    public IReadOnlyList<LocalNotification> PendingNotifications => _scheduled;

    /// <summary>Notifications shown and not yet dismissed or opened.</summary>
    public IReadOnlyList<LocalNotification> ShownNotifications => _shown;

    /// <summary>The notification that opened the app (by a launch or a click on it); none otherwise.</summary>
    public LocalNotification? LastNotification { get; private set; }

    /// <summary>Loads the kept notifications from <paramref name="dataDirectory"/> (none: in memory) and applies the launch notification.</summary>
    public void Initialize(NotificationsOperatingMode mode, IReadOnlyList<NotificationChannel> channels, string? dataDirectory)
    {
        Mode = mode;
        Channels = channels;
        _path = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
        _file = _path is null ? null : new Platform.Preferences.StoredFileWriter(_path, new StoredContent(this));
        Load();
        if (LaunchNotificationId is { } id)
        {
            LaunchNotificationId = null;
            if (Find(id) is { } launched)
            {
                Logger.Info($"The app was opened from notification {id}.");
                Open(launched);
            }
            else
            {
                Logger.Warn($"No notification with id {id} is scheduled or shown; the app starts as if opened from its icon.");
            }
        }
        // Coming to the foreground clears the tray, as the operating flag asks.
        if (Mode.HasFlag(NotificationsOperatingMode.ClearOnForegrounding) && _shown.Count > 0)
        {
            _shown.Clear();
            Save();
        }
    }

    public LocalNotification CreateNotification() => new();

    /// <summary>Raised after each notification is scheduled: what shows due notifications sleeps until the next one is.</summary>
    public event Action? Scheduled;

    /// <summary>The earliest delivery time of the scheduled notifications (local); MinValue for one without a time; null for none.</summary>
    public DateTime? NextDelivery()
    {
        DateTime? next = null;
        foreach (var notification in _scheduled)
        {
            var time = notification.DeliveryTime ?? DateTime.MinValue;
            if (next is not { } earliest || time < earliest) next = time;
        }
        return next;
    }

    /// <summary>Schedules <paramref name="notification"/>; one with the id of a kept one replaces it, as on the device.</summary>
    public void ScheduleNotification(LocalNotification notification)
    {
        if (notification.Id is { } id) RemoveId(id, _scheduled);
        _scheduled.Add(notification);
        Save();
        Scheduled?.Invoke();
    }

    public void CancelNotification(int id)
    {
        if (RemoveId(id, _scheduled)) Save();
    }

    public void DismissNotification(int id)
    {
        if (RemoveId(id, _shown)) Save();
    }

    public void CancelAllNotifications()
    {
        if (_scheduled.Count == 0) return;
        _scheduled.Clear();
        Save();
    }

    public void DismissAllNotifications()
    {
        if (_shown.Count == 0) return;
        _shown.Clear();
        Save();
    }

    /// <summary>Moves every scheduled notification due at <paramref name="localNow"/> to the shown ones and returns them, earliest first.</summary>
    public IReadOnlyList<LocalNotification> TakeDue(DateTime localNow)
    {
        // Asked every frame: nothing is built while nothing is due.
        if (!AnyDue(localNow)) return Array.Empty<LocalNotification>();
        var due = DueAt(localNow);
        foreach (var notification in due)
        {
            _scheduled.Remove(notification);
            _shown.Add(notification);
        }
        Save();
        return due;
    }

    // Apart from TakeDue, whose every call would otherwise allocate this filter's closure.
    private List<LocalNotification> DueAt(DateTime localNow) =>
        _scheduled.Where(n => n.DeliveryTime is not { } time || time <= localNow).OrderBy(n => n.DeliveryTime ?? DateTime.MinValue).ToList();

    private bool AnyDue(DateTime localNow)
    {
        foreach (var notification in _scheduled)
        {
            if (notification.DeliveryTime is not { } time || time <= localNow) return true;
        }
        return false;
    }

    /// <summary>The player tapped <paramref name="notification"/>: it becomes the last notification and, when it cancels itself, leaves the tray.</summary>
    public void Open(LocalNotification notification)
    {
        LastNotification = notification;
        var removed = _scheduled.Remove(notification) | (notification.ShouldAutoCancel && _shown.Remove(notification));
        if (removed) Save();
    }

    private LocalNotification? Find(int id) =>
        _shown.FirstOrDefault(n => n.Id == id) ?? _scheduled.FirstOrDefault(n => n.Id == id);

    private static bool RemoveId(int id, List<LocalNotification> list) => list.RemoveAll(n => n.Id == id) > 0;

    private void Load()
    {
        _scheduled.Clear();
        _shown.Clear();
        if (_path is null) return;
        Platform.Preferences.StoredFileWriter.FlushPending(_path);
        if (!File.Exists(_path)) return;
        JsonDocument document;
        try
        {
            var bytes = Platform.Preferences.StoredFiles.ReadAtMost(_path, MaxFileBytes) ?? throw new FormatException($"it is larger than {MaxFileBytes} bytes");
            document = JsonDocument.Parse(Platform.Preferences.TolerantJsonReader.AsUtf8(bytes, out _), ReadOptions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            SetAside(e.Message);
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetAside($"it holds {document.RootElement.ValueKind}, not an object");
                return;
            }
            // One damaged notification costs only itself; the file's bytes are kept beside before a save rewrites it.
            var dropped = new List<string>();
            Read(document.RootElement, "Scheduled", _scheduled, dropped);
            Read(document.RootElement, "Shown", _shown, dropped);
            if (dropped.Count == 0) return;
            var copy = Platform.Preferences.StoredFiles.KeepCopy(_path, "damaged", out _);
            Logger.Warn($"{_path} holds notifications that cannot be read ({LogText.Escaped(string.Join("; ", dropped), 1000)}); the others are kept{(copy is null ? "" : $", and the file as it was is in {copy}")}.");
        }
    }

    /// <summary>Largest notifications file read: a few hundred notifications take a few kilobytes.</summary>
    private const int MaxFileBytes = 4 * 1024 * 1024;

    // Deeper than the default 64 levels: one field nested deeper (a damaged value) costs only its notification, which
    // its own read refuses, not every notification with the file. A file nested deeper than this is set aside whole.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 1024 };

    private static void Read(JsonElement root, string list, List<LocalNotification> into, List<string> dropped)
    {
        if (!root.TryGetProperty(list, out var items)) return;
        if (items.ValueKind != JsonValueKind.Array)
        {
            dropped.Add($"\"{list}\" is {items.ValueKind}, not a list");
            return;
        }
        var index = 0;
        foreach (var item in items.EnumerateArray())
        {
            try
            {
                if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"it is {item.ValueKind}");
                into.Add(FromStored(item.Deserialize<StoredNotification>(Json)!));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                dropped.Add($"{list}[{index}]: {e.Message}");
            }
            index++;
        }
    }

    private void SetAside(string problem)
    {
        var aside = Platform.Preferences.StoredFiles.FreeName(_path!, "corrupt");
        try
        {
            File.Move(_path!, aside);
            Logger.Error($"{_path} cannot be read ({LogText.Escaped(problem)}); it is moved to {aside} and no notifications are kept.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"{_path} cannot be read ({LogText.Escaped(problem)}) and could not be moved aside ({moveError.Message}).");
        }
    }

    /// <summary>Hands the notifications as they stand to the writer: in a frame it writes them later (a newer hand-over replaces one not yet written), elsewhere at once.</summary>
    private void Save()
    {
        if (_file is null) return;
        Volatile.Write(ref _unwritten, new Stored { Scheduled = _scheduled.Select(ToStored).ToList(), Shown = _shown.Select(ToStored).ToList() });
        _file.Save();
    }

    /// <summary>The quit waits for the last hand-over to reach the disk.</summary>
    protected override void OnApplicationQuit() => _file?.Flush();

    /// <summary>The latest hand-over, serialised on the writer's thread; one that failed is kept unless a newer one came.</summary>
    private sealed class StoredContent(LocalNotificationsManager manager) : Platform.Preferences.IStoredContent
    {
        private Stored? _taken;

        public bool HasChanges => Volatile.Read(ref manager._unwritten) is not null;

        public bool Take(System.Buffers.ArrayBufferWriter<byte> into)
        {
            _taken = Interlocked.Exchange(ref manager._unwritten, null);
            if (_taken is null) return false;
            using var writer = new Utf8JsonWriter(into, new JsonWriterOptions { Indented = true });
            JsonSerializer.Serialize(writer, _taken, Json);
            return true;
        }

        public void Written(Exception? failure)
        {
            if (failure is null)
            {
                manager._saveFailure.Succeeded($"The notifications are written to {manager._path} again.");
                return;
            }
            Interlocked.CompareExchange(ref manager._unwritten, _taken, null);
            manager._saveFailure.Failed($"The notifications could not be written to {manager._path} ({failure.Message}); they are kept in memory.");
        }
    }

    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static StoredNotification ToStored(LocalNotification n) => new()
    {
        Id = n.Id, Title = n.Title, Subtitle = n.Subtitle, Body = n.Body, TitleKey = n.TitleKey, BodyKey = n.BodyKey, SmallIcon = n.SmallIcon, LargeIcon = n.LargeIcon,
        DeliveryTime = n.DeliveryTime?.ToString(TimeFormat, CultureInfo.InvariantCulture), ShouldAutoCancel = n.ShouldAutoCancel, Data = n.Data,
    };

    private static LocalNotification FromStored(StoredNotification n) => new()
    {
        Id = n.Id, Title = n.Title ?? "", Subtitle = n.Subtitle ?? "", Body = n.Body ?? "", TitleKey = n.TitleKey ?? "", BodyKey = n.BodyKey ?? "", SmallIcon = n.SmallIcon ?? "", LargeIcon = n.LargeIcon ?? "",
        DeliveryTime = string.IsNullOrEmpty(n.DeliveryTime) ? null
            : StoredTime.Kept(DateTime.ParseExact(n.DeliveryTime, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal), "A notification's delivery time"),
        ShouldAutoCancel = n.ShouldAutoCancel, Data = n.Data ?? "",
    };

    internal sealed class Stored
    {
        public List<StoredNotification> Scheduled { get; set; } = new();
        public List<StoredNotification> Shown { get; set; } = new();
    }

    internal sealed class StoredNotification
    {
        public int? Id { get; set; }
        public string? Title { get; set; }
        public string? Subtitle { get; set; }
        public string? Body { get; set; }
        public string? TitleKey { get; set; }
        public string? BodyKey { get; set; }
        public string? SmallIcon { get; set; }
        public string? LargeIcon { get; set; }
        public string? DeliveryTime { get; set; }
        public bool ShouldAutoCancel { get; set; }
        public string? Data { get; set; }
    }
}
