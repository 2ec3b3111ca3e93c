using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Puzzle.Views;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The target car of a rescue level: the rescue colour and the models with the yelling man, whatever the car skin.</summary>
public sealed class AmbulanceView : CarView
{
    public static readonly Color TargetColor = Color.FromHex("#FFFFFF");

    public override Color? OverrideColor() => TargetColor;

    public override IReadOnlyList<string>? OverrideModels() => UnblockCarModels.Models;
}
