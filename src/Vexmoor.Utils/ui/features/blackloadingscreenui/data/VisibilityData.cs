
/*
 * Remembers the last requested visibility; until FirstTime is cleared, Visible means nothing.
 */
namespace Vexmoor.Utils.Features.BlackLoadingScreenUi.Data;

public sealed class VisibilityData
{
    public bool FirstTime = true;
    public bool Visible;
}
