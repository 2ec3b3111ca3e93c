using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>The desktop renderer shows its kept world picture again only while nothing in the world changes.</summary>
[Collection(WindowCollection.Name)]
public class WorldPictureWindowTests
{
    private const uint Background = 0x000000FF;
    private const uint Car = 0xFF0000FF;

    [WindowFact]
    public void A_still_world_is_copied_and_a_moved_car_shows_where_it_went()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = host.Scenes.ActiveScene;
            var camera = scene.CreateObject("Camera").AddComponent<Camera>();
            camera.IsOrthographic = true;
            camera.OrthographicSize = 5;
            camera.BackgroundColor = new Color(0, 0, 0);
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            var car = scene.CreateObject("Car");
            car.AddComponent(new MeshRenderer(MeshFactory.Box(new Vector3(2, 2, 2)), new Material(new Color(1, 0, 0)) { Lit = false }));
            car.Transform.LocalPosition = new Vector3(-2, 0, 0);

            host.RunFrames(1);
            Assert.False(backend.ReusedWorldPicture);
            host.RunFrames(2);
            Assert.True(backend.ReusedWorldPicture, "a world that did not change was drawn again");
            var still = shot("still.png");

            car.Transform.LocalPosition = new Vector3(2, 0, 0);
            host.RunFrames(1);
            Assert.False(backend.ReusedWorldPicture);
            var moved = shot("moved.png");
            host.RunFrames(2);
            Assert.True(backend.ReusedWorldPicture);
            var settled = shot("settled.png");

            // 30 px a unit across the 400 px screen: the car spans x 110..170 on the left, 230..290 on the right.
            AssertPixels(still, car: 140, empty: 260);
            AssertPixels(moved, car: 260, empty: 140);
            AssertPixels(settled, car: 260, empty: 140);
        });
    }

    private static void AssertPixels(PngImage image, int car, int empty)
    {
        Assert.Equal(Car.ToString("X8"), image[car, 150].ToString("X8"));
        Assert.Equal(Background.ToString("X8"), image[empty, 150].ToString("X8"));
    }
}

