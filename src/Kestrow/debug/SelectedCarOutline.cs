/*
 * Draws a four-sided frame around the car selected in the level editor, finding the car and camera
 * in the game context anew at each draw.
 */
using System.Numerics;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>Outlines the picked car's cells on the lot, projected through the level's camera.</summary>
public sealed class SelectedCarOutline : Graphic
{
    public Contexts? Contexts { get; set; }

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        // Without contexts, a selection or a camera there is nothing to project, so the draw ends
        // quietly.
        if (Contexts is not { } contexts || !contexts.game.hasLevelEditorSelectedCar || !contexts.game.hasCamera || contexts.game.camera.Value is not { } camera) return;
        if (contexts.game.levelEditorSelectedCar.Value is not { isEnabled: true, hasHitBox: true } car) return;
        var cells = car.hitBox.Value;
        if (cells.Count == 0) return;
        // Cells are centred on whole coordinates, hence the half-cell margin: x from 2 to 4 gives
        // edges at 1.5 and 4.5. This is a bounding box, so gaps in an uneven shape are enclosed
        // too.
        float minX = cells.Min(c => c.x) - 0.5f, maxX = cells.Max(c => c.x) + 0.5f, minY = cells.Min(c => c.y) - 0.5f, maxY = cells.Max(c => c.y) + 0.5f;
        Vector2 Corner(float x, float y)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, y, 0));
            // Flips y, as the camera counts up from the bottom and the drawing context down from
            // the top.
            return new Vector2(p.X, context.ScreenHeight - p.Y);
        }
        var corners = new[] { Corner(minX, minY), Corner(maxX, minY), Corner(maxX, maxY), Corner(minX, maxY) };
        var color = Shade(DebugUi.Accent, groupAlpha);
        // The remainder joins the last corner back to the first.
        for (var i = 0; i < corners.Length; i++) context.Line(corners[i], corners[(i + 1) % corners.Length], 5, color);
    }
}
