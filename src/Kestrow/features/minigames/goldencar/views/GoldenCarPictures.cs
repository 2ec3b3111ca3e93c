using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The still pictures of the golden-car popups, one per car size, and the choice of the one to show.</summary>
public static class GoldenCarPictures
{
    /// <summary>
    /// Shows the turning car's <paramref name="preview"/> exactly while the remote switch is on; otherwise the still
    /// picture of the golden car's size (the nearest one for a size out of range), none without a size.
    /// </summary>
    public static void Show(Contexts contexts, SceneObject? preview, IReadOnlyList<SceneObject> pictures)
    {
        var live = contexts.config.hasGoldenCarConfig && contexts.config.goldenCar.UseRenderTextureInGoldenPopup;
        preview?.SetActive(live);
        var game = contexts.game;
        var size = game.hasGoldenCarSizeEvent && !live ? game.goldenCarSizeEvent.Value : -1;
        for (var i = 0; i < pictures.Count; i++) pictures[i].SetActive(size >= 0 && i == Math.Clamp(size, 0, pictures.Count - 1));
    }

    /// <summary>One car picture per size, longer for the longer cars.</summary>
    public static IEnumerable<SceneObject> Create(Transform panel, Color color)
    {
        for (var size = 0; size < 3; size++)
            yield return UiKit.Image(panel, "GoldenCar" + size, new Vector2(0.5f, 1), new Vector2(200 + 60 * size, 200 + 60 * size), new Vector2(0, -250 - 30 * size),
                color, icon: GameIcons.Car).SceneObject;
    }
}
