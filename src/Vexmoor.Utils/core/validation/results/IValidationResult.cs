/*
 * Exposes a check's outcome together with the log entries gathered on the way.
 */
using Vexmoor.Utils.Validation.Data;
using Vexmoor.Utils.Validation.Enums;

namespace Vexmoor.Utils.Validation.Results;

public interface IValidationResult
{
    ValidationResultType ValidationResultType { get; }
    IReadOnlyList<IValidationLog> ValidationLogs { get; }
}
