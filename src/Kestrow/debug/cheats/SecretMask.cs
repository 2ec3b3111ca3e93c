
namespace Kestrow.Debug.Cheats;

/// <summary>Shows a secret in a form that names it without giving it away: its last four characters and its length.</summary>
public static class SecretMask
{
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "(none)";
        return secret.Length <= 8 ? new string((char)0x2022, secret.Length) : $"{new string((char)0x2022, 4)}{secret[^4..]} ({secret.Length} characters)";
    }
}
