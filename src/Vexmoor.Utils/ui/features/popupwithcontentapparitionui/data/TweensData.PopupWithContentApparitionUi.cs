/*
 * Holds the running content sequence so that a later show can stop it.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data;

public sealed class TweensData
{
    public Sequence? ContentApparitionSequence;
}
