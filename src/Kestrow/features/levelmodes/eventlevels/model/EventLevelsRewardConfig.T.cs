using Kestrow.Views.Ui;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>A rank's reward entry whose skin type is a value of the string enumeration <typeparamref name="T"/>.</summary>
[Serializable]
public class EventLevelsRewardConfig<T> : EventLevelsRewardConfig where T : StringEnum
{
    public T? Type;

    public override string SkinType => Type?.Value ?? "";
}
