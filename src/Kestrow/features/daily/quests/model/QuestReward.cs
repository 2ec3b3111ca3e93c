namespace Kestrow.Features.Daily.Quests.Model;

/// <summary>A reward tier of the daily and weekly tasks, also paid by the chest streak and the golden car chest.</summary>
public sealed class QuestReward
{
    public int CoinsMin;
    public int CoinsMax;
    public int Tickets;
    public int Tokens;
    public int ExtraMove;
    public int ExtraTime;
    public bool Skin;

    /// <summary>The skin to grant; empty means the first locked weekly-task skin.</summary>
    public string SkinId = "";

    public int ExtraLife;
    public int UFO;
}
