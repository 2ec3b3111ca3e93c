using System.Numerics;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.UI;

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases;

/// <summary>Places the confetti over a world point: through the camera to the screen, then into the pivot's parent.</summary>
public sealed class SetWorldPositionUseCase(RectTransform pivot, ICameraFacade cameraFacade)
{
    public void Execute(Vector2 worldPosition) =>
        pivot.SetLocalPositionFromScreenPosition(cameraFacade.WorldToScreenPoint(new Vector3(worldPosition, 0)));
}
