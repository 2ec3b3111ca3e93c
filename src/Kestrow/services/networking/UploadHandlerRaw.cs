
namespace Kestrow.Services.Networking;

/// <summary>The body a request sends, with its content type.</summary>
public sealed record UploadHandlerRaw(byte[] Data, string ContentType = "application/json");
