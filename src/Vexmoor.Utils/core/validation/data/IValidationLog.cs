/*
 * Pairs one message, which may be null, with its severity.
 */
using Vexmoor.Utils.Validation.Enums;

namespace Vexmoor.Utils.Validation.Data;

public interface IValidationLog
{
    ValidationLogType ValidationLogType { get; }
    string? LogMessage { get; }
}
