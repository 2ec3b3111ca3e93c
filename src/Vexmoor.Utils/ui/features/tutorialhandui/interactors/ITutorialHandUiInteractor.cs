/*
 * Contract for steering a tutorial hand: it is shown or hidden through IVisible, placed by screen
 * coordinates, and animated either as a tap or as a tapping move until disabled.
 */
using System.Numerics;
using Platform.Scene;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.TutorialHandUi.Interactors;

public interface ITutorialHandUiInteractor : IVisible
{
    Transform Transform { get; }
    void SetScreenPosition(Vector2 screenPosition);
    void SetScreenPosition(Vector2 screenPosition, Vector2 anchoredPositionOffset);
    void EnableFingerTapAnimation(float fingerUpDuration, float fingerDownDuration);
    void EnableFingerTapMoveAnimation(float startDelayDuration, float endDelayDuration, Vector2 originScreenPosition, Vector2 destinyScreenPosition);
    void DisableFingerTapAnimation();
}
