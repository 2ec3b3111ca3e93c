using System.Net;
using Platform.Logging;

namespace Kestrow.Services.Networking;

/// <summary>
/// The rule for the configured HTTP endpoints: only https addresses are requested, so neither the answers (which
/// replace configuration values) nor what the requests carry can be read or changed on the way. Plain http is
/// allowed only to this machine, and only where a caller says so explicitly (a test's own server).
/// </summary>
public static class EndpointAddress
{
    private static readonly Logger Logger = Log.For(nameof(EndpointAddress));

    /// <summary>
    /// The address to request, or null with the reason in <paramref name="refusal"/>. A refused address that is not
    /// empty is logged with its scheme and host only, since the rest may carry configured keys.
    /// </summary>
    public static Uri? Check(string? url, bool allowLoopbackHttp, out string? refusal)
    {
        refusal = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "No address is configured";
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            refusal = "The address is not an absolute https address";
            Logger.Warn($"Refused a request to {Shown(uri)}: it is not an absolute https address.");
            return null;
        }
        if (uri.Scheme == "http" && !(allowLoopbackHttp && IsLoopback(uri)))
        {
            refusal = "Only https addresses are requested";
            Logger.Warn($"Refused a request to {Shown(uri)}: only https addresses are requested.");
            return null;
        }
        return uri;
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));

    private static string Shown(Uri? uri) => uri is { IsAbsoluteUri: true } ? $"{uri.Scheme}://{uri.Authority}" : "(not an address)";
}
