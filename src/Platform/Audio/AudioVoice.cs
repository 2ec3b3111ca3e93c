
namespace Platform.Audio;

/// <summary>A playing sound of a backend; <see cref="None"/> when nothing plays (no device, muted, invalid clip).</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsValid => Id != 0;
}
