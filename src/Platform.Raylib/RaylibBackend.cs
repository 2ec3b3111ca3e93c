namespace Platform.Raylib;

/// <summary>Desktop backend: window, renderer, input and audio through Raylib.</summary>
public static class RaylibBackend
{
}
