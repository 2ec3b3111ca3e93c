/*
 * Carries one step of a drag, its phase and pointer position, as an immutable value.
 */
using System.Numerics;
using Vexmoor.Utils.Features.InputUi.Enums;

namespace Vexmoor.Utils.Features.InputUi.Data;

public readonly struct DragInputData(DragType dragType, Vector2 position)
{
    public DragType DragType { get; } = dragType;
    public Vector2 Position { get; } = position;
}
