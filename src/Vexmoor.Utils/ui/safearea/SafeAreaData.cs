
namespace Vexmoor.Utils.SafeArea;

public sealed class SafeAreaData
{
    public const int UpIndex = 0;
    public const int RightIndex = 1;
    public const int DownIndex = 2;
    public const int LeftIndex = 3;

    public SafeAreaSideData _up = new();
    public SafeAreaSideData _down = new();
    public SafeAreaSideData _left = new();
    public SafeAreaSideData _right = new();
    private List<SafeAreaSideData>? _sidesData;

    /// <summary>The sides clockwise from the top (up, right, down, left), built on the first call.</summary>
    public IReadOnlyList<SafeAreaSideData> GetSidesData() => _sidesData ??= [_up, _right, _down, _left];
}
