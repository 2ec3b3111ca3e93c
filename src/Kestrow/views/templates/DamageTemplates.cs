using System.Numerics;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Puzzle.Damage.Systems;
using Kestrow.Puzzle.Damage.Views;
using Kestrow.Views.GameUi;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;

namespace Kestrow.Views.Templates;

/// <summary>The templates of damaged cars: the bar overlay, one car's bar, the damage states on the car and the tutorial label.</summary>
public static class DamageTemplates
{
    public const string Bar = "RadialHealthBarUI";
    public const string StateView = "DamageStateView";

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, Overlay, DanageCarInitializeSystem.Overlay);
        UiTemplates.Add(templates, HealthBar, Bar);
        UiTemplates.Add(templates, Tutorial, DamageCarsTutorialUiSystem.View);
        if (!templates.Contains(StateView)) templates.Register(StateView, States);
    }

    private static SceneObject Overlay()
    {
        var root = UiKit.Root(DanageCarInitializeSystem.Overlay);
        root.RectTransform().Stretch();
        root.AddComponent<HealthScreenUI>();
        return root;
    }

    /// <summary>A heart with the health number beside a bar that fills with the health in its colour.</summary>
    private static SceneObject HealthBar()
    {
        var root = UiKit.Root(Bar);
        var rect = root.RectTransform();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(190, 64));
        var view = root.AddComponent<HealthBarView>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        UiKit.Image(root.Transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(190, 52), Vector2.Zero, UiPalette.Ink.WithAlpha(0.85f), 26);
        var fill = UiKit.Image(root.Transform, "Fill", new Vector2(0, 0.5f), new Vector2(120, 30), new Vector2(58, 0), Color.FromHex("#7CB342"), 15);
        fill.Image.FillMethod = FillMethod.Horizontal;
        view.Progress = fill;
        var heart = UiKit.Image(root.Transform, "Heart", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(-8, 0), Color.FromHex("#D32F2F"), icon: GameIcons.Heart);
        view.Amount = UiKit.FixedLabel(heart.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(60, 50), Vector2.Zero, null, "", Label.BoldFont, 30, Color.White);
        return root;
    }

    private static SceneObject Tutorial()
    {
        var root = UiKit.Root(DamageCarsTutorialUiSystem.View);
        root.RectTransform().Stretch();
        var view = root.AddComponent<DamageCarsTutorialView>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        // The card stands beside its car, on no other car and off the HUD; its pointer reaches to the car.
        var card = OverLot.Beside(UiKit.Image(root.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(560, 110), Vector2.Zero, Color.White.WithAlpha(0.95f), 36));
        UiKit.FixedLabel(card.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(530, 96), Vector2.Zero, "DamageCars.Tutorial.Label", null, Label.BoldFont, 38, UiPalette.Ink);
        view.Pointer = OverLot.Mark(UiKit.Image(card.Transform, "Pointer", new Vector2(0.5f, 0), new Vector2(56, 56), new Vector2(0, -40), Color.White, icon: GameIcons.ArrowDown));
        view.Holder = card.SceneObject.RectTransform();
        return root;
    }

    /// <summary>
    /// The damage states on a car, in the lot's model space (up is −z): at 2 a thin wisp of grey puffs, at 1 thick
    /// dark smoke, at 0 a burnt wreck with flames; full health and undamaged cars show none. The puffs stay small and
    /// apart, so they read as smoke: two large ones read as a blank ball where the health was expected.
    /// </summary>
    private static SceneObject States()
    {
        var root = new SceneObject(StateView);
        var view = root.AddComponent<DamageView>();
        view.States["2"] = Smoke(root, "2", Color.FromHex("#90A4AE"), 3);
        view.States["1"] = Smoke(root, "1", Color.FromHex("#546E7A"), 5);
        var wreck = Smoke(root, "0", Color.FromHex("#263238"), 5);
        foreach (var (x, y) in new[] { (-0.25f, 0.1f), (0.2f, -0.15f) })
            Part(wreck, "Flame", SharedMeshes.RoundedBox(new Vector3(0.35f, 0.35f, 0.55f), 0.15f, 3), new Material(Color.FromHex("#FF7043")) { Lit = false })
                .Transform.LocalPosition = new Vector3(x, y, -0.35f);
        view.States["0"] = wreck;
        view.SetHealth(DamageCarsFeatureHelper.NonDamageableHealthID);
        return root;
    }

    private static SceneObject Smoke(SceneObject root, string name, Color color, int puffs)
    {
        var state = new SceneObject(name);
        state.Transform.SetParent(root.Transform, worldPositionStays: false);
        for (var i = 0; i < puffs; i++)
        {
            var size = 0.28f + 0.07f * i;
            Part(state, "Puff", SharedMeshes.RoundedBox(new Vector3(size), size * 0.45f, 3), new Material(color.WithAlpha(0.9f - 0.12f * i)))
                .Transform.LocalPosition = new Vector3(0.18f * (i % 2 == 0 ? 1 : -1), -0.22f * i, -0.45f - 0.32f * i);
        }
        return state;
    }
}
