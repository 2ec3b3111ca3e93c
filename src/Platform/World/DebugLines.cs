using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.World;

/// <summary>One world-space debug line and its colour.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>
/// The world-space debug lines of one frame, drawn over the world through the screen's cameras. Its host empties it
/// at the start of every frame, so a line shows in the frame that added it only; the list keeps its capacity, so a
/// frame that adds no more lines than an earlier one allocates nothing.
/// </summary>
public sealed class DebugLines
{
    /// <summary>The first of the frame's hooks, so lines added anywhere in a frame reach its render.</summary>
    public const int ClearOrder = int.MinValue;

    private readonly List<DebugLine> _lines = new();

    internal DebugLines(FrameHooks hooks) => hooks.Register(FrameStage.EarlyUpdate, ClearOrder, "Debug lines", _ => _lines.Clear());

    public IReadOnlyList<DebugLine> Lines => _lines;

    public int Count => _lines.Count;

    /// <summary>The lines of the current host's world; none without a host.</summary>
    public static DebugLines? Current => GameHost.Current is { } host ? WorldModule.For(host).DebugLines : null;

    public void Add(Vector3 from, Vector3 to, Color color) => _lines.Add(new DebugLine(from, to, color));

    /// <summary>Copies the lines into <paramref name="target"/>, which keeps its capacity from frame to frame.</summary>
    public void CopyTo(List<DebugLine> target)
    {
        target.Clear();
        target.AddRange(_lines);
    }
}
