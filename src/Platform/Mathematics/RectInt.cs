namespace Platform.Mathematics;

/// <summary>An integer rectangle on a grid: its corner cell (x, y) and its size in cells.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);
