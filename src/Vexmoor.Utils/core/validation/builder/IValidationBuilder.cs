/*
 * Gathers messages at three severities, which Build then turns into a result.
 */
using Vexmoor.Utils.Validation.Results;

namespace Vexmoor.Utils.Validation.Builder;

public interface IValidationBuilder
{
    void LogError(string? logMessage);
    void LogWarning(string? logMessage);
    void LogInfo(string? logMessage);
    IValidationResult Build();
}
