/*
 * Carries an outcome and its log entries. The list is kept by reference, so entries its owner adds
 * later appear here, while the outcome stays as passed.
 */
using Vexmoor.Utils.Validation.Data;
using Vexmoor.Utils.Validation.Enums;

namespace Vexmoor.Utils.Validation.Results;

public sealed class ValidationResult(ValidationResultType validationResultType, IReadOnlyList<IValidationLog> validationLogs)
    : IValidationResult
{
    public ValidationResultType ValidationResultType { get; } = validationResultType;
    public IReadOnlyList<IValidationLog> ValidationLogs { get; } = validationLogs;
}
