namespace Kestrow.Tests.Desktop;

public class LevelScreenshotTests
{
    [WindowFact]
    public void The_first_level_shows_its_lot_road_and_cars_between_the_hud_and_the_menu_bar()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-level-shot-");
        try
        {
            var screenshot = Path.Combine(folder.FullName, "level.png");
            var (exitCode, output) = DesktopProcess.Run(
                "--frames", "200", "--screenshot", screenshot, "--data-dir", Path.Combine(folder.FullName, "data"), "--seed", "1");

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            var world = WorldBand.Measure(PngImage.Read(screenshot));
            // A camera that misses the lot leaves the band to the grass around it.
            Assert.True(world.Grass < 0.5, $"grass covers {world.Grass:P0} of the world band");
            Assert.True(world.Grey > 0.2, $"road and lot cover only {world.Grey:P0} of the world band");
            Assert.True(world.Paint > 0.02, $"car paint covers only {world.Paint:P1} of the world band");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>
/// What the rows between the HUD and the menu bar show, as shares of their pixels: green grass, grey asphalt and
/// parking bays, and strongly coloured (non-green) paint such as car bodies.
/// </summary>
internal readonly record struct WorldBand(double Grass, double Grey, double Paint)
{
    public static WorldBand Measure(PngImage image)
    {
        int grass = 0, grey = 0, paint = 0, total = 0;
        for (var y = image.Height / 6; y < image.Height * 3 / 4; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image[x, y];
                int r = (int)(p >> 24), g = (int)(p >> 16) & 0xFF, b = (int)(p >> 8) & 0xFF;
                var max = Math.Max(r, Math.Max(g, b));
                var min = Math.Min(r, Math.Min(g, b));
                total++;
                if (g > r + 20 && g > b + 20) grass++;
                else if (max - min < 40) grey++;
                else if (max - min > 100) paint++;
            }
        }
        return new WorldBand((double)grass / total, (double)grey / total, (double)paint / total);
    }
}
