/*
 * Holds one log entry, fixed at construction; a null message is kept as null.
 */
using Vexmoor.Utils.Validation.Enums;

namespace Vexmoor.Utils.Validation.Data;

public sealed class ValidationLog(ValidationLogType validationLogType, string? logMessage) : IValidationLog
{
    public ValidationLogType ValidationLogType { get; } = validationLogType;
    public string? LogMessage { get; } = logMessage;
}
