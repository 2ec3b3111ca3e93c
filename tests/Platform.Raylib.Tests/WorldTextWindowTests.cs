using System.Numerics;
using Platform.Core;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>The desktop renderer draws world texts in the world: a mesh in front hides them, one behind does not.</summary>
[Collection(WindowCollection.Name)]
public class WorldTextWindowTests
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_in_front_hides_a_world_text_a_box_behind_does_not_and_a_new_colour_shows(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var label = scene.CreateObject("Label").AddComponent<WorldText>();
            label.Text = "MMMM";
            label.FontSize = 2;
            label.Color = new Color(1, 1, 1);
            // 30 px a unit: the 4 × 4 box covers x 140..260, y 90..210, over the text's lines about the centre.
            var box = TestWindow.AddMesh(scene, "Box", MeshFactory.Box(new Vector3(4, 4, 1)), new Color(1, 0, 0), new Vector3(0, 0, -2));

            host.RunFrames(3);
            var hidden = shot("hidden.png");
            box.Transform.LocalPosition = new Vector3(0, 0, 2);
            host.RunFrames(3);
            var over = shot("over.png");
            label.Color = new Color(0, 1, 0);
            host.RunFrames(2);
            var green = shot("green.png");
            box.SetActive(false);
            host.RunFrames(2);
            var alone = shot("alone.png");
            label.SceneObject.SetActive(false);
            host.RunFrames(2);
            var gone = shot("gone.png");

            Assert.Equal(0, Count(hidden, 0xFFFFFFFF));
            Assert.Equal(0xFF0000FFu.ToString("X8"), hidden[200, 150 - 50].ToString("X8"));
            Assert.True(Count(over, 0xFFFFFFFF) > 200, "the text did not show over the box behind it");
            Assert.Equal(0, Count(green, 0xFFFFFFFF));
            Assert.True(Count(green, 0x00FF00FF) > 200, "the text's new colour did not show");
            Assert.True(Count(alone, 0x00FF00FF) > 200, "the text did not show without the box");
            Assert.Equal(0, Count(gone, 0x00FF00FF));
        }, antialiasing);
    }

    /// <summary>The pixels of <paramref name="colour"/> within the box's square, where the text stands.</summary>
    private static int Count(PngImage image, uint colour)
    {
        var count = 0;
        for (var y = 95; y < 205; y++)
        for (var x = 145; x < 255; x++)
            if (image[x, y] == colour) count++;
        return count;
    }
}
