/*
 * Keeps each element's laid-out anchored position, keyed by its rect, as the fixed reference for
 * the entrance.
 */
using System.Numerics;
using Platform.UI;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data;

public sealed class RepositoriesData
{
    public readonly KeyValueRepository<RectTransform, Vector2> OriginalPositionsRepository = new();
}
