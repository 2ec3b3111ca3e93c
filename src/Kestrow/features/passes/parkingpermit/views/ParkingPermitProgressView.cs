using System.Globalization;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>The progress to the next level: tokens held of those it needs, and the level worked towards ("To level 2" while step 1 is reached; "MAX" at the top).</summary>
public sealed class ParkingPermitProgressView : SceneComponent
{
    public UiLabel? ProgressLabel;
    public UiLabel? LevelLabel;
    public UiImage? ProgressImage;

    public void Setup(Contexts contexts)
    {
        var texts = contexts.app.Texts();
        var level = ParkingPermitUtils.TokenLevel(contexts);
        var held = ParkingPermitUtils.TokensHeld(contexts);
        var need = ParkingPermitUtils.Config(contexts)?.PointsAt(level) ?? 0;
        var top = level >= ParkingPermitUtils.Levels(contexts) - 1;
        string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
        if (ProgressLabel is not null) ProgressLabel.Text = texts.ParkingPermitProgress(Number(top ? need : held), Number(need));
        if (LevelLabel is not null) LevelLabel.Text = top ? texts.ParkingPermitMax : texts.ParkingPermitLevel(Number(level + 2));
        if (ProgressImage is not null) ProgressImage.Image.FillAmount = top ? 1 : need <= 0 ? 0 : Math.Clamp((float)held / need, 0, 1);
    }
}
