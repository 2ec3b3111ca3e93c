using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The explanation of the garage: cars come out of it one after another.</summary>
public sealed class GarageExplanationTutorialView : VideoExplanationTutorialView
{
    public static readonly UiViewTemplate Template = new("TP-GarageExplanationTutorialView", () => Create(null));

    public static GarageExplanationTutorialView Create(Transform? parent)
    {
        var view = Build<GarageExplanationTutorialView>(parent, "GarageExplanationTutorial");
        var card = view.ContentTransform!.SceneObject.Transform;
        Title(card, Localization.KeyTrafficPuzzleTutorialGarageExplanationTitle);
        Copy(card, Localization.KeyTrafficPuzzleTutorialGarageExplanationDescription);
        view.Picture!.Image.Icon = GameIcons.Home;
        return view;
    }

    /// <summary>The configured clip of the garage, when there is one.</summary>
    public override string? GetVideoClipAssetReference() =>
        _contexts is { config.hasTrafficPuzzleConfig: true } contexts && contexts.config.trafficPuzzle.GarageTutorialVideo is { Length: > 0 } clip ? clip : null;
}
