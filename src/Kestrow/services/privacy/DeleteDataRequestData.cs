
namespace Kestrow.Services.Privacy;

/// <summary>The body of the data-deletion request, its members named as the deletion service reads them.</summary>
public sealed record DeleteDataRequestData(string EmailAddress, string Idfv, string AdvertisingId);
