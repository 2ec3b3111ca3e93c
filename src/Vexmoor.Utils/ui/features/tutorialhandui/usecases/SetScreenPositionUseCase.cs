using System.Numerics;
using Platform.UI;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Features.TutorialHandUi.UseCases;

/// <summary>Places the hand's pivot at a screen point (plus an offset in its parent's units); without a UI parent at the raw point.</summary>
public sealed class SetScreenPositionUseCase(RectTransform tutorialHandPivot)
{
    private readonly RectTransform _tutorialHandPivot = tutorialHandPivot;

    public void Execute(Vector2 screenPosition, Vector2 anchoredPositionOffset)
    {
        if (_tutorialHandPivot.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null)
        {
            _tutorialHandPivot.AnchoredPosition = screenPosition + anchoredPositionOffset;
            return;
        }
        _tutorialHandPivot.SetLocalPositionFromScreenPosition(screenPosition);
        _tutorialHandPivot.AnchoredPosition += anchoredPositionOffset;
    }
}
