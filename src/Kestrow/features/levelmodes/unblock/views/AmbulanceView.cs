using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Puzzle.Views;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The target car of a rescue level: the rescue colour and the models with the yelling man, whatever the car skin;
/// when the level fails its car shows the angry face, turned to the camera.
/// </summary>
public sealed class AmbulanceView : CarView, IAnyLevelFailedListener
{
    public static readonly Color TargetColor = Color.FromHex("#FFFFFF");

    public override Color? OverrideColor() => TargetColor;

    public override IReadOnlyList<string>? OverrideModels() => UnblockCarModels.Models;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelFailedListener(this);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        if (entity.hasAnyLevelFailedListener) entity.RemoveAnyLevelFailedListener(this);
        base.OnDestroyed(entity);
    }

    public void OnAnyLevelFailed(GameEntity entity) => CarVisual?.ShowAngryEmoji(CameraPosition);
}
