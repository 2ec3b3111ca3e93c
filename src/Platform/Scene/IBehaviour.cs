namespace Platform.Scene;

/// <summary>A part of a scene object that can be switched off without removing it (a graphic, a layout, the UI's event system).</summary>
public interface IBehaviour
{
    bool Enabled { get; set; }
}
