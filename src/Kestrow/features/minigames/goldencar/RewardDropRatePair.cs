/// <summary>An amount with its drop rate, one entry of the golden car's reward tables.</summary>
public readonly record struct RewardDropRatePair(int Amount, float DropRate);
