/*
 * Feeds scripted touch frames to the drag and zoom detectors and compares the ordered event log,
 * so an extra event fails a test as surely as a missing one. The detectors keep state between
 * calls to Detect, so the order of the frames is part of each case. The last test checks where the
 * touches themselves come from in the input state.
 */
using System.Numerics;
using Vexmoor.Utils.InputDetection;

namespace Vexmoor.Utils.Tests;

public class GestureDetectionTests
{
    /// <summary>
    /// Pairs the flat numbers into one point per finger: Touches(1, 1, 5, 5) is two fingers,
    /// Touches() is none.
    /// </summary>
    private static Vector2[] Touches(params float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    [Fact]
    public void A_one_finger_path_begins_drags_and_ends_and_a_second_finger_ends_the_drag()
    {
        var drag = new DragInputDetection();
        var log = new List<string>();
        drag.OnDragBegin += e => log.Add($"begin {e.Position} {e.PositionDelta}");
        drag.OnDrag += e => log.Add($"drag {e.Position} {e.PositionDelta}");
        drag.OnDragEnd += e => log.Add($"end {e.Position} {e.PositionDelta}");
        // A first touch gives both a begin and a drag with no delta. The end repeats the last
        // one-finger position, since the lifted finger has none. The second finger also ends the
        // drag, and going back to one finger begins a new one at (2, 2).
        foreach (var frame in new[] { Touches(10, 10), Touches(15, 10), Touches(15, 20), Touches(), Touches(1, 1), Touches(1, 1, 5, 5), Touches(2, 2) })
            drag.Detect(frame);
        Assert.Equal([
            "begin <10, 10> <0, 0>", "drag <10, 10> <0, 0>", "drag <15, 10> <5, 0>", "drag <15, 20> <0, 10>", "end <15, 20> <0, 0>",
            "begin <1, 1> <0, 0>", "drag <1, 1> <0, 0>", "end <1, 1> <0, 0>",
            "begin <2, 2> <0, 0>", "drag <2, 2> <0, 0>",
        ], log);
    }

    [Fact]
    public void A_pinch_reports_its_centre_and_distance_changes_and_three_fingers_stop_the_exact_two_finger_zoom()
    {
        var zoom = new ZoomInputDetection();
        var both = new ZoomDragInputDetection();
        var log = new List<string>();
        zoom.OnZoomBegin += e => log.Add($"begin {e.CenterPosition}");
        zoom.OnZoom += e => log.Add($"zoom {e.CenterDelta} {e.ZoomDelta}");
        both.OnZoom += d => log.Add($"both zoom {d}");
        both.OnDrag += d => log.Add($"both pan {d}");
        // The fingers stand 10, 10, then 20 apart, hence one zoom of 10 around the unmoved centre
        // (5, 0). In the three-finger frame the combined detector still pans by (0, 10), which is
        // the shift of the first two fingers' centre; the point (99, 99) has no part in it.
        foreach (var frame in new[] { Touches(0, 0, 10, 0), Touches(0, 0, 10, 0), Touches(-5, 0, 15, 0), Touches(-5, 10, 15, 10, 99, 99), Touches(1, 1), Touches(3, 3, 3, 3), Touches(3, 3, 3, 3) })
        {
            // The order of these two calls fixes the order of the log within a frame.
            zoom.Detect(frame);
            both.Detect(frame);
        }
        Assert.Equal([
            "begin <5, 0>", "zoom <0, 0> 0",
            "zoom <0, 0> 0",
            "zoom <0, 0> 10", "both zoom 10",
            "both pan <0, 10>",
            "begin <3, 3>", "zoom <0, 0> 0", "zoom <0, 0> 0",
        ], log);
    }

    [Fact]
    public void Without_a_touch_screen_the_held_pointer_is_the_one_finger_and_a_script_can_report_more()
    {
        var input = new Platform.Input.InputState();
        Assert.Empty(input.Touches);
        input.SetPointer(new Vector2(4, 2), down: true);
        Assert.Equal([new Vector2(4, 2)], input.Touches);
        input.SetTouches(Touches(1, 1, 2, 2));
        Assert.Equal(2, input.Touches.Count);
        // Null drops the scripted touches, and the pointer pressed earlier is still down, so it
        // counts as the one finger again.
        input.SetTouches(null);
        Assert.Single(input.Touches);
    }
}
