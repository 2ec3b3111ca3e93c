
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>What the network reports at start-up.</summary>
public sealed record MediationSdkConfiguration(string CountryCode);
