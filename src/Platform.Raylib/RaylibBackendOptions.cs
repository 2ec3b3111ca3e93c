namespace Platform.Raylib;

/// <summary>Window settings of the desktop backend.</summary>
public sealed class RaylibBackendOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Kestrow";

    /// <summary>Folder holding <c>fonts/</c>; default <c>assets</c> beside the program.</summary>
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Smooth 3D edges with four samples per pixel.</summary>
    public bool Antialiasing { get; init; } = true;
}
