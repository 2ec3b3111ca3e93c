using Platform.Logging;

namespace Ostrane.Features.Networking;

/// <summary>Query strings of links: "key=value" pairs joined by "&amp;".</summary>
public static class HttpUtility
{
    private static readonly Logger Logger = Log.For(nameof(HttpUtility));

    /// <summary>The parameters of the query of <paramref name="uri"/> (everything after its first "?").</summary>
    public static Dictionary<string, string> ParseQueryString(Uri uri)
    {
        var query = uri.IsAbsoluteUri ? uri.Query : uri.OriginalString;
        var mark = query.IndexOf('?');
        return ParseQueryString(mark < 0 ? query : query[(mark + 1)..]);
    }

    /// <summary>
    /// The pieces between "&amp;" that hold exactly one "=", percent-decoded ("+" stays "+"), in order. A piece
    /// without "=" or with two is dropped. A key that comes again keeps its first value and the repeat is logged:
    /// a link comes from outside, so a repeated key must not stop the frame that reads it.
    /// </summary>
    public static Dictionary<string, string> ParseQueryString(string query)
    {
        var parameters = new Dictionary<string, string>();
        foreach (var piece in query.Split('&'))
        {
            var parts = piece.Split('=');
            if (parts.Length != 2) continue;
            var key = Decode(parts[0]);
            if (!parameters.TryAdd(key, Decode(parts[1])))
                Logger.Warn($"The query names \"{Shown(key)}\" more than once; its first value is used.");
        }
        return parameters;
    }

    /// <summary>Each entry as key "=" value, joined with "&amp;"; nothing is escaped.</summary>
    public static string ToString(IReadOnlyDictionary<string, string> dictionary) =>
        string.Join("&", dictionary.Select(pair => pair.Key + "=" + pair.Value));

    /// <summary>Percent escapes decoded; a malformed escape stays as written.</summary>
    private static string Decode(string text) => Uri.UnescapeDataString(text);

    private static string Shown(string key) => Platform.Logging.LogText.Escaped(key, 40);
}
