
/*
 * Holds the timing and the vertical offset of the staggered entrance of a popup's elements.
 */
namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Configuration;

public sealed class PopupWithContentApparitionUiTweenConfiguration
{
    public float DelayBetweenElementApparition = 0.1f;
    public float ElementApparitionDuration = 0.5f;
    /// <summary>
    /// Added to the recorded Y: with -50, an element laid out at 120 starts at 70.
    /// </summary>
    public float ElementApparitionStartingPositionOffset = -50f;
}
