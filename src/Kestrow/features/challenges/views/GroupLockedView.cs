using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>A group nothing of which is open yet: its title; a tap does nothing.</summary>
public sealed class GroupLockedView : SceneComponent, IGroupView
{
    public UiLabel? Title;

    private IGroupButtonClickReceiver? _parent;
    private int _group;

    public int Group => _group;

    public void SetData(IGroupButtonClickReceiver parent, int group, string text, int percent, int percentBase, bool notification)
    {
        _parent = parent;
        _group = group;
        if (Title is not null) Title.Text = text;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
