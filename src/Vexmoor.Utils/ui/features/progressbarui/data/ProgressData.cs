
namespace Vexmoor.Utils.Features.ProgressBarUi.Data;

/// <summary>The last request of each kind, kept for the container's lifetime.</summary>
public sealed class ProgressData
{
    public int PreviousSetPercentage;
    public bool PreviousSetPercentageValid;
    public int PreviousSetFromTotal;
    public bool PreviousSetFromTotalValid;
}
