using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>What a group button calls when tapped: the start index of its group.</summary>
public interface IGroupButtonClickReceiver
{
    void ClickGroup(int group);
}
