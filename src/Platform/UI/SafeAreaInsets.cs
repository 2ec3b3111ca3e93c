namespace Platform.UI;

/// <summary>Screen edges, in pixels, that notches and rounded corners cover; zero on the desktop.</summary>
public readonly record struct SafeAreaInsets(int Top, int Bottom, int Left, int Right)
{
    public static SafeAreaInsets None => default;
}
