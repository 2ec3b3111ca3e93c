using Kestrow.App.Randomness;

namespace Kestrow.Views.Ui;

/// <summary>The random stream of cosmetic choices: the shared view stream, or a fixed one before it exists (tools, tests).</summary>
public static class UiRandom
{
    private static readonly RandomService Fallback = new(0);

    public static RandomService View => RandomService.HasView ? RandomService.View : Fallback;
}
