
namespace Kestrow.Views.Scratch;

/// <summary>How a stamp changes the mask: addition uncovers the card, reverse subtraction covers it again.</summary>
public enum ScratchBlend
{
    Add = 0,
    ReverseSubtract = 2,
}
