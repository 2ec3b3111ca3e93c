
namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>Why a load or display failed.</summary>
public sealed record MediationErrorInfo(MediationErrorCode Code, string Message, int MediatedNetworkErrorCode, string MediatedNetworkErrorMessage)
{
    /// <summary>The code's name ("NoFill"), or its number when the code has none.</summary>
    public string CodeName => Enum.IsDefined(Code) ? Code.ToString() : ((int)Code).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
