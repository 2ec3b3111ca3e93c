using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>An open or finished group: its title, its progress as a label and a bar, and a badge while something waits; a tap opens it.</summary>
public sealed class GroupUnlockedView : SceneComponent, IGroupView
{
    public UiLabel? Title;
    public UiLabel? PercentText;
    public UiImage? Bar;
    public UiNotification? Notification;

    private IGroupButtonClickReceiver? _parent;
    private int _group;

    public int Group => _group;

    public void SetData(IGroupButtonClickReceiver parent, int group, string text, int percent, int percentBase, bool notification)
    {
        _parent = parent;
        _group = group;
        if (Title is not null) Title.Text = text;
        if (PercentText is not null)
            PercentText.Text = Contexts.sharedInstance.app.Texts().ChallengeGroupVariantBarLabel(ChallengeTemplates.Number(percent), ChallengeTemplates.Number(percentBase));
        if (Bar is not null) Bar.Image.FillAmount = percentBase == 0 ? 0 : (float)percent / percentBase;
        Notification?.Toggle(notification);
    }

    public void OnPointerClick(PointerEventData eventData) => _parent?.ClickGroup(_group);
}
