namespace Platform.Core;

/// <summary>The system clipboard of the running host's backend; without a running host nothing is copied.</summary>
public static class Clipboard
{
    /// <summary>Copies <paramref name="text"/>; false when no host is running to take it.</summary>
    public static bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (GameHost.Current is not { } host) return false;
        host.Backend.SetClipboardText(text);
        return true;
    }
}
