
/*
 * Read-only result that IWebRequestResponseFactory builds from a finished IWebRequest, with error
 * and body nullable.
 */
namespace Ostrane.Features.Networking.Model;

/// <summary>A finished request's result.</summary>
public interface IWebResponse
{
    bool Success { get; }

    string? Error { get; }

    string? Response { get; }

    IReadOnlyDictionary<string, string> ResponseHeaders { get; }
}
