/*
 * Names a check's two outcomes; warnings and infos alone leave it at Success.
 */
namespace Vexmoor.Utils.Validation.Enums;

public enum ValidationResultType
{
    Success = 0,
    Error = 1,
}
