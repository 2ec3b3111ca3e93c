namespace Kestrow.Features.Events.CarBuilding;

/// <summary>Stored progress also sets the model's counters, and any installed part means the first-part popup was seen.</summary>
public sealed partial class CarBuildingProgressUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        var game = contexts.game;
        if (!game.hasCarBuildingProgress) return;
        var value = game.carBuildingProgress.Value;
        game.ReplaceCarBuildingCurrentPartsCounter(value);
        game.ReplaceCarBuildingOldPartsCounter(value);
        if (value > 0) game.isCarBuildingFirstPopupSeen = true;
    }
}
