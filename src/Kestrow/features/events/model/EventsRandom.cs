using Kestrow.App;
using Kestrow.App.Randomness;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.Model;

/// <summary>
/// The draws of the Christmas and car-building events (the day's tasks, swaps, the car that carries a part, the daily
/// reminder's text): a stream of their own, seeded from the clock when first used, so the events never shift the
/// game's seeded streams that levels and rewards repeat from.
/// </summary>
public static partial class EventsRandom
{
    [ProcessStatic] private static partial RandomService? StreamValue { get; set; }

    public static RandomService Stream
    {
        get
        {
            if (StreamValue is { } stream) return stream;
            var ticks = TimeService.Instance.UtcNow.Ticks;
            return StreamValue = new RandomService((int)(ticks ^ (ticks >> 32)));
        }
        set => StreamValue = value;
    }
}
