using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// A group button of the challenges screen. <c>group</c> is the group's start index in the ordered challenge list,
/// <c>percent</c> the completed challenges in it and <c>percentBase</c> its size.
/// </summary>
public interface IGroupView : IPointerClickHandler
{
    void SetData(IGroupButtonClickReceiver parent, int group, string text, int percent, int percentBase, bool notification);
}
