#nullable disable
using Kestrow.Levels.Recording.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Recording;

/// <summary>A recording of player input; nothing in the game reads or writes it.</summary>
[Unique]
public sealed class InputDataComponent : IComponent
{
    public InputDataContainer Value;
}

/// <summary>Whether player input is being recorded; nothing in the game reads or writes it.</summary>
[Unique]
public sealed class RecordInputComponent : IComponent
{
    public bool IsRecording;
}

/// <summary>When the input recording started; nothing in the game reads or writes it.</summary>
[Unique]
public sealed class RecordStartTimeComponent : IComponent
{
    public float Value;
}
