using System.Globalization;

namespace Kestrow.Levels.Data.Model;

/// <summary>The play record of one level: fails, play time, retries, and whether it was skipped or hinted.</summary>
[Serializable]
public sealed class LevelMetaData
{
    public int Fails;

    /// <summary>Play time on the level in seconds.</summary>
    public float Duration;

    public int Retries;

    public bool Skipped;

    public bool Hint;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Fails: {0}, Retries: {1}, Time: {2:n2}s, Hint: {3}", Fails, Retries, Duration, Hint);
}
