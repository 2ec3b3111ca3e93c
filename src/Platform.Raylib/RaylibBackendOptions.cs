namespace Platform.Raylib;

/// <summary>Window settings of the desktop backend.</summary>
public sealed class RaylibBackendOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Kestrow";

    /// <summary>Folder holding <c>fonts/</c>; default <c>assets</c> beside the program.</summary>
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The window's colour from its opening until the first frame is drawn, and wherever a frame draws nothing
    /// (no camera, no UI): the start-up screen's background, so the window never flashes black or in another tone.
    /// </summary>
    public UI.Color ClearColor { get; init; } = UI.Color.FromHex("#DDE8F0");

    /// <summary>
    /// Smooth 3D edges with four samples per pixel (MSAA). None decides by the GL renderer: off where it is a software
    /// one (four samples per pixel cost a software renderer more than the whole scene), on elsewhere.
    /// </summary>
    public bool? Antialiasing { get; init; }

    /// <summary>
    /// Font atlases (a font's name and one of <see cref="UI.FontAtlas.RasterSizes"/>) the first frames draw, which the
    /// frames' thread would otherwise rasterise when it first draws their text: their glyphs are rasterised on a worker
    /// while the window opens, and a window that opens on a thread of its own (<see cref="OverlappedWindowBackend"/>)
    /// uploads their textures on that thread; one opened on the frames' thread uploads each when its text is first
    /// drawn. Any other atlas is made when first drawn, as ever.
    /// </summary>
    public IReadOnlyList<(string Font, int PixelSize)> Atlases { get; init; } = [];

    /// <summary>
    /// The part of the opening begun ahead (<see cref="RaylibBackend.PrepareOpening"/>), which the opening waits for
    /// before it opens the window; none opens it all.
    /// </summary>
    public Task? Prepared { get; init; }

    /// <summary>
    /// Times the world, the UI and the buffer swap of each frame (<see cref="RaylibBackend.LastPhases"/>), waiting for
    /// the GL renderer after the world and after the UI so the pixels each one fills are counted in it. The waits take
    /// away the overlap of the game's work with the renderer's, so this is for benchmarks only.
    /// </summary>
    public bool MeasurePhases { get; init; }

    /// <summary>
    /// Frames follow each other as fast as they are made, whatever target frame rate the game sets: for a run whose
    /// game time advances by a fixed step a frame (tests, benchmarks), where holding each frame back to the display's
    /// pace would only make it wait.
    /// </summary>
    public bool Unpaced { get; init; }
}
