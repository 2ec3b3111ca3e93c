using Platform.Logging;

namespace Vexmoor.Utils.Ids;

/// <summary>
/// The stored-as-text form shared by the identifier twins: the text is refreshed before each store and read leniently
/// after each load (an unreadable text gives the all-zero identifier and one warning).
/// </summary>
internal static class GuidTwinText
{
    private static readonly Logger Logger = Log.For("SerializableGuid");

    internal static Guid ParseOrEmpty(string? text, string warningSuffix)
    {
        if (Guid.TryParse(text, out var guid)) return guid;
        Logger.Warn($"Attempted to parse invalid GUID string '{text}'{warningSuffix}. GUID will set to System.Guid.Empty");
        return Guid.Empty;
    }
}
