
namespace Kestrow.Services.Rating;

/// <summary>What the review library reports for each step of its flow.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    ErrorValue = 2,
    PlayStoreRequestFailed = 3,
}
