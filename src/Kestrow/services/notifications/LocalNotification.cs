namespace Kestrow.Services.Notifications;

/// <summary>One notification of the local notifications manager, as scheduled, shown and kept in the data folder.</summary>
public sealed class LocalNotification
{
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    public string Subtitle { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>
    /// The text keys of the title and body, when they are plain texts: a toast reads them in the language of the
    /// moment it shows, so a notification scheduled before a change of language does not show in the old one.
    /// </summary>
    public string TitleKey { get; set; } = "";

    public string BodyKey { get; set; } = "";

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";

    /// <summary>Local time at which it is due; none is due at once.</summary>
    public DateTime? DeliveryTime { get; set; }

    public bool ShouldAutoCancel { get; set; }

    /// <summary>The data string handed back when the notification opens the app ("ln_" and the tracking id).</summary>
    public string Data { get; set; } = "";
}
