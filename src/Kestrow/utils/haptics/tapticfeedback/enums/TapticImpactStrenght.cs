
/*
 * Impact strengths a caller can ask for, with no value for none.
 */
namespace Vexmoor.Utils.Haptics.TapticFeedback.Enums;

public enum TapticImpactStrenght
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
