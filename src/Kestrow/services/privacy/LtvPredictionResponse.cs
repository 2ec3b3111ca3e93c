
namespace Kestrow.Services.Privacy;

/// <summary>The endpoint's answer; members it leaves out keep 0 or empty.</summary>
public sealed record LtvPredictionResponse
{
    public float predictedLtv { get; init; }
    public int conversionValue { get; init; }
    public string? segment { get; init; }
    public string? modelVersion { get; init; }
}
