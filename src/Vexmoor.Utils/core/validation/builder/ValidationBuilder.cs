using Vexmoor.Utils.Validation.Data;
using Vexmoor.Utils.Validation.Enums;
using Vexmoor.Utils.Validation.Results;

namespace Vexmoor.Utils.Validation.Builder;

/// <summary>
/// Collects the messages of a check; only an error makes the result an error. Results share the builder's list,
/// so entries logged after a build show in earlier results too (each keeps the state it was built with).
/// </summary>
public sealed class ValidationBuilder : IValidationBuilder
{
    private readonly List<IValidationLog> _validationLogs = [];
    private ValidationResultType _validationResultType = ValidationResultType.Success;

    public ValidationBuilder()
    {
    }

    /// <summary>A builder that goes on from <paramref name="nestedResult"/>: its state and its entries first.</summary>
    public ValidationBuilder(IValidationResult nestedResult)
    {
        if (nestedResult.ValidationResultType == ValidationResultType.Error) _validationResultType = ValidationResultType.Error;
        _validationLogs.AddRange(nestedResult.ValidationLogs);
    }

    public void LogError(string? logMessage)
    {
        _validationLogs.Add(new ValidationLog(ValidationLogType.Error, logMessage));
        _validationResultType = ValidationResultType.Error;
    }

    public void LogWarning(string? logMessage) => _validationLogs.Add(new ValidationLog(ValidationLogType.Warning, logMessage));

    public void LogInfo(string? logMessage) => _validationLogs.Add(new ValidationLog(ValidationLogType.Info, logMessage));

    public IValidationResult Build() => new ValidationResult(_validationResultType, _validationLogs);
}
