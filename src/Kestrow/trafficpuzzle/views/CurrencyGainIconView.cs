/*
 * Builds the diamond icon in code, with no parent given, and returns its view for the caller to
 * place and move.
 */
using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>An icon that flies across the interface (a gained diamond).</summary>
public sealed class CurrencyGainIconView : GenericView
{
    public UiImage? Icon;

    public static SceneComponent Create()
    {
        var root = UiObjects.Create("TP-CurrencyGainParticle");
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero);
        var view = root.AddComponent<CurrencyGainIconView>();
        // The image is a centred child of the root's own size, 64 by 64, so moving the root
        // carries it along.
        view.Icon = UiKit.Image(root.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero, UiPalette.Accent, icon: GameIcons.Diamond);
        return view;
    }
}
