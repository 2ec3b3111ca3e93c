using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;
using Kestrow.Puzzle.ExitEffects.Systems;

namespace Kestrow.Views.Templates;

/// <summary>The objects of the exit effects, in the lot's model space (up is −z), and the exit-effect offer popup.</summary>
public static class ExitEffectTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        Add(templates, ExitSkins.Ufo, Ufo);
        Add(templates, ExitSkins.Poof, Poof);
        Add(templates, ExitSkins.Teleport, Teleport);
        UiTemplates.Add(templates, Popup, ExitEffectPopupView.TemplateName);
    }

    private static void Add(TemplateRegistry templates, string name, Func<SceneObject> factory)
    {
        if (!templates.Contains(name)) templates.Register(name, factory);
    }

    /// <summary>The saucer of the granny's removal, with its beam.</summary>
    private static SceneObject Ufo()
    {
        var root = GrannyTemplates.Ufo();
        root.Name = ExitSkins.Ufo;
        return root;
    }

    /// <summary>A puff of white and grey cloud.</summary>
    private static SceneObject Poof()
    {
        var root = new SceneObject(ExitSkins.Poof);
        ParticleBurst.AddTo(root, [Color.White, Color.FromHex("#ECEFF1"), Color.FromHex("#B0BEC5")], 3.5f, 0.8f, 0.45f, new Vector3(0, 0, 2f));
        return root;
    }

    /// <summary>A glowing ring on the ground with sparks rising from it.</summary>
    private static SceneObject Teleport()
    {
        var root = new SceneObject(ExitSkins.Teleport);
        var ring = Part(root, "Ring", SharedMeshes.Cylinder(1.6f, 0.05f, 32), new Material(Color.FromHex("#80DEEA").WithAlpha(0.7f)) { Lit = false });
        ring.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        ring.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        var sparks = new SceneObject("Sparks");
        sparks.Transform.SetParent(root.Transform, worldPositionStays: false);
        ParticleBurst.AddTo(sparks, [Color.FromHex("#E0F7FA"), Color.FromHex("#4DD0E1")], 2f, 1.2f, 0.15f, new Vector3(0, 0, -3f));
        return root;
    }

    /// <summary>The offer: a UFO badge, the title and copy, the video button that unlocks the effect and a "no thanks".</summary>
    private static SceneObject Popup()
    {
        var (root, panel, popup, view, header) = UiKit.Popup<ExitEffectPopupView>(ExitEffectPopupView.TemplateName, new Vector2(880, 1060), UiPalette.CheerBand);
        UiKit.Image(header.Transform, "Badge", new Vector2(0.5f, 0.5f), new Vector2(230, 230), new Vector2(0, 10), UiPalette.Accent, 115);
        UiKit.Image(header.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, 10), Color.White, icon: GameIcons.Car);
        UiKit.PopupTitle(panel.Transform, 330, 140, "ExitEffect.Popup.Title");
        UiKit.PopupCopy(panel.Transform, "Subtitle", 480, 160, "ExitEffect.Popup.Subtitle");
        view.AcceptButton = UiKit.PopupButton(panel.Transform, "AcceptButton", 260, new Vector2(620, 170), UiButtonStyle.Reward, "ExitEffect.Popup.Accept", GameIcons.Video);
        var decline = UiKit.PopupButton(panel.Transform, "DeclineButton", 80, new Vector2(520, 140), UiButtonStyle.Subtle, "ExitEffect.Popup.Decline");
        view.DeclineButton = decline;
        popup.BackButton = decline;
        return root;
    }
}
