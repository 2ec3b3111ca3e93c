
namespace ScavengerHunt.Model;

/// <summary>One tutorial step: the object with this group name and index.</summary>
public sealed class TutorialState
{
    public string GroupName = string.Empty;
    public int Index;
}
