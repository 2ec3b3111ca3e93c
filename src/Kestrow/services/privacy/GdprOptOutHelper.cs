using System.Text;
using System.Text.Json;
using Kestrow.Services.Networking;
using Ostrane.Features.Networking;
using Platform.Logging;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The data-deletion request: a DELETE with a JSON body to the configured address, https only, carrying the
/// service's key and version in headers. The key is a setting (<c>KESTROW_GDPR_DELETE_DATA_KEY</c>) and is never
/// logged; the personal data goes nowhere but to an https address, so a missing or refused address fails at once.
/// </summary>
public static class GdprOptOutHelper
{
    public const string ApiKeyHeader = "x-api-key";
    public const string ApiVersionHeader = "x-api-version";
    public const string JsonContentType = "application/json";

    private static readonly Logger Logger = Log.For(nameof(GdprOptOutHelper));

    public static void SendDeleteDataRequest(Contexts contexts, string email, string idfv, string advertisingId, Action<EngineWebResponse> onComplete)
    {
        var app = contexts.config.app;
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new DeleteDataRequestData(email, idfv, advertisingId)));
        var key = app.GdprDeleteDataKey;
        var version = app.GdprDeleteDataVersion;
        // No download handler: the answer's body is not read.
        WebRequestHelper.SendWebRequest(app.GdprDeleteDataUrl, "DELETE", request =>
        {
            request.AllowLoopbackHttp = PrivacyService.AllowLoopbackHttp;
            request.UploadHandler = new UploadHandlerRaw(body, JsonContentType);
            request.SetRequestHeader(ApiKeyHeader, key ?? string.Empty);
            request.SetRequestHeader(ApiVersionHeader, version ?? string.Empty);
        }, response =>
        {
            if (!response.Success) Logger.Warn("The data-deletion request failed: " + response.Error);
            onComplete(response);
        });
    }
}
