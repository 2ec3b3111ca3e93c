using Kestrow.Views.Templates;
using Platform.Mathematics;
using Platform.Raylib;

namespace Kestrow.Tests.Desktop;

/// <summary>The game's frames, drawn only where they changed, show what drawing them whole shows.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public class KeptScreenGameWindowTests
{
    private static readonly Vector2Int[] Directions = [Vector2Int.up, Vector2Int.down, Vector2Int.left, Vector2Int.right];

    [WindowFact]
    public void A_level_entering_a_car_driving_out_and_a_popup_opening_match_their_whole_drawing()
    {
        WindowShots.AtLevel(5, (app, folder) =>
        {
            var backend = (RaylibBackend)app.PlatformBackend;
            var game = app.Contexts.game;
            var shots = 0;
            void Compare(string moment)
            {
                var kept = PngImage.Shoot(backend, folder, $"kept-{shots}.png");
                backend.ForgetScreenPicture();
                var whole = PngImage.Shoot(backend, folder, $"whole-{shots}.png");
                kept.AssertSamePixels(whole, moment);
                shots++;
            }

            // The level's entrance: the lot settles, the HUD slides in, counters and badges animate.
            for (var i = 0; i < 8; i++)
            {
                app.RunFrames(7);
                Compare($"the level's entrance, frame {7 * (i + 1)}");
            }
            // A car that can leave drives out across the still lot.
            var driving = false;
            foreach (var carId in game.currentLevelData.Value.CarIds.Order())
            {
                foreach (var direction in Directions)
                {
                    game.CreateEntity().AddSwipeInput(carId, direction);
                    app.RunFrames(2);
                    if (game.GetEntityWithCarId(carId) is { hasDrivePath: true }) driving = true;
                    if (driving) break;
                }
                if (driving) break;
            }
            Assert.True(driving, "no car of the level could drive out");
            for (var i = 0; i < 10; i++)
            {
                app.RunFrames(5);
                Compare($"a car driving out, frame {5 * (i + 1)}");
            }
            // A popup opens over the lot and its rows appear one by one.
            TemplateViewer.Show(app.Contexts, "DailyQuestPopup");
            for (var i = 0; i < 6; i++)
            {
                app.RunFrames(4);
                Compare($"the daily tasks opening, frame {4 * (i + 1)}");
            }
            Assert.Equal(24, shots);
        });
    }
}
