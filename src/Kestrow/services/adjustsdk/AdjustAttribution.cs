namespace Kestrow.Services.AdjustSdk;

/// <summary>The attribution the local SDK reports: the campaign, ad group and network of the install.</summary>
public sealed class AdjustAttribution
{
    public string? campaign { get; set; }

    public string? adgroup { get; set; }

    public string? network { get; set; }
}
