/*
 * Grades a log entry; only Error turns a ValidationBuilder's result into an error.
 */
namespace Vexmoor.Utils.Validation.Enums;

public enum ValidationLogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
