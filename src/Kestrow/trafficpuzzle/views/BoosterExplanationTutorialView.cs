/*
 * Shows a booster's name, description and picture on a tutorial card and picks its video clip.
 * Create builds the card; OnLink then reads the booster type from the linked tutorial step, and
 * the texts, picture and clip lookup all follow from that type.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The explanation of a booster: its name, what it does and its picture in its colour.</summary>
public sealed class BoosterExplanationTutorialView : VideoExplanationTutorialView
{
    public static readonly UiViewTemplate Template = new("TP-BoosterExplanationTutorialView", () => Create(null));

    public UiLabel? NameLabel;
    public UiLabel? DescriptionLabel;

    /// <summary>
    /// Set in OnLink; until then it is the enum's zero value, and a clip lookup would answer for
    /// index 0.
    /// </summary>
    private BoosterType _type;

    public static BoosterExplanationTutorialView Create(Transform? parent)
    {
        var view = Build<BoosterExplanationTutorialView>(parent, "BoosterExplanationTutorial");
        var card = view.ContentTransform!.SceneObject.Transform;
        view.NameLabel = Title(card, null);
        view.DescriptionLabel = Copy(card, null);
        return view;
    }

    /// <summary>The configured clip of this booster, when the configuration lists one for its type.</summary>
    public override string? GetVideoClipAssetReference() =>
        _contexts is { config.hasTrafficPuzzleConfig: true } contexts && contexts.config.trafficPuzzle.BoosterTutorialVideos is { } videos
            && (int)_type >= 0 && (int)_type < videos.Length && videos[(int)_type] is { Length: > 0 } clip
            ? clip
            : null;

    /// <summary>
    /// Formatting an enum writes its member's name, so renaming a BoosterType member changes the
    /// key that the texts must contain.
    /// </summary>
    public static string DescriptionKey(BoosterType type) => string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Booster.{0}.Description", type);

    protected override void OnLink()
    {
        var contexts = _contexts!;
        _type = (BoosterType)_linkedEntity!.trafficPuzzleTutorialStep.Data.Value;
        var texts = contexts.app.Texts();
        if (NameLabel is not null) NameLabel.Text = texts[TrafficPuzzleHud.BoosterNameKey(_type)];
        if (DescriptionLabel is not null) DescriptionLabel.Text = texts[DescriptionKey(_type)];
        if (Picture is not null)
        {
            Picture.Image.Icon = BoosterIcons.Of(_type);
            Picture.Color = BoosterColors.Of(contexts, _type);
        }
        // Comes last so that _type is already set if the base asks for the clip.
        base.OnLink();
    }
}
