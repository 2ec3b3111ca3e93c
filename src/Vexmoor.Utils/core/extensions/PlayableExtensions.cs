using Platform.Media;

namespace Vexmoor.Utils.Extensions;

public static class PlayableExtensions
{
    /// <summary>Time over duration, unclamped; 0 for a zero duration.</summary>
    public static float GetNormalizedProgress(this Playable playable) => ((float)playable.Time).Divide((float)playable.Duration);
}
