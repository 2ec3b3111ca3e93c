/*
 * Checks the string encryption of VexmoorSecurity and the way SecurityKeySettings finds its key.
 * The key is static, so the constructor sets a known one before a test and Dispose resets it
 * afterwards. A test that needs another key switches it in its own body and relies on that same
 * reset. The loading tests use temporary folders and a lookup function passed in place of the
 * process environment.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Security;
namespace Kestrow.Tests.UserData;

/// <summary>Uses the process-wide key, so every case that sets it lives in this one class.</summary>
public sealed class VexmoorSecurityTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private const string TestKey = "0123456789abcdef0123456789abcdef";
    private const string OtherKey = "fedcba9876543210fedcba9876543210";

    public VexmoorSecurityTests() => VexmoorSecurity.SetKey(TestKey);

    /// <summary>
    /// Undoes the setup in reverse: the key was set after the world was isolated, so it is reset
    /// first.
    /// </summary>
    public void Dispose()
    {
        VexmoorSecurity.ResetKey();
        _world.Dispose();
    }

    /// <summary>
    /// A fixed cipher text catches a format change that a round trip would miss, because both
    /// directions could change together. The text is 20 bytes, padded to 32, which makes 44 Base64
    /// characters.
    /// </summary>
    [Fact]
    public void Ciphertext_is_base64_of_plain_cbc_output_with_the_key_prefix_as_vector()
    {
        // Computed independently: AES-256-CBC, key = the 32 key bytes, IV = its first 16, PKCS#7, Base64.
        Assert.Equal("Z/yuZaHPesfrpV7N7k1+KR1p8HiSHWuM16mkmybTX+E=", VexmoorSecurity.EncryptStringAES("{\"day\":1,\"coins\":50}"));
        Assert.Equal("{\"day\":1,\"coins\":50}", VexmoorSecurity.DecryptStringAES("Z/yuZaHPesfrpV7N7k1+KR1p8HiSHWuM16mkmybTX+E="));
    }

    /// <summary>
    /// The last row holds multi-byte characters, so it fails if the text encoding loses anything
    /// outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("[{\"CoinsMin\":10,\"CoinsMax\":20}]")]
    [InlineData("Grüße aus Köln, 日本語 🚗")]
    public void Round_trip_returns_the_text(string text) =>
        Assert.Equal(text, VexmoorSecurity.DecryptStringAES(VexmoorSecurity.EncryptStringAES(text)));

    /// <summary>
    /// PKCS#7 adds at least one byte. 15 characters become one block of 16 bytes, or 24 Base64
    /// characters; 16 characters need a whole extra block, so 32 bytes, or 44 characters.
    /// </summary>
    [Theory]
    [InlineData(15, 24)]
    [InlineData(16, 44)]
    public void Padding_fills_whole_blocks(int plainLength, int base64Length)
    {
        var first = VexmoorSecurity.EncryptStringAES(new string('x', plainLength));
        Assert.Equal(base64Length, first.Length);
        // The vector comes from the key and is not random, so equal texts give equal cipher texts.
        Assert.Equal(first, VexmoorSecurity.EncryptStringAES(new string('x', plainLength)));
    }

    [Fact]
    public void A_different_key_is_refused_as_a_wrong_decryption_key()
    {
        // Must run before the key is switched, so that the cipher text belongs to TestKey.
        var cipher = VexmoorSecurity.EncryptStringAES("{\"day\":1,\"coins\":50}");
        VexmoorSecurity.SetKey(OtherKey);

        var error = Assert.Throws<ArgumentException>(() => VexmoorSecurity.DecryptStringAES(cipher));
        Assert.Equal("Wrong Decryption Key", error.Message);
    }

    [Fact]
    public void Truncated_data_is_a_wrong_decryption_key_and_bad_base64_a_format_error()
    {
        var cipher = Convert.FromBase64String(VexmoorSecurity.EncryptStringAES(new string('x', 20)));
        // 20 characters encrypt to 32 bytes; dropping 3 leaves 29, which is not a multiple of the
        // 16-byte block. Encoding them again keeps the Base64 valid, so the failure comes from
        // decryption and not from decoding.
        var truncated = Convert.ToBase64String(cipher[..^3]);

        Assert.Equal("Wrong Decryption Key", Assert.Throws<ArgumentException>(() => VexmoorSecurity.DecryptStringAES(truncated)).Message);
        Assert.Throws<FormatException>(() => VexmoorSecurity.DecryptStringAES("not base64!"));
    }

    /// <summary>
    /// In each row the expected name is the first empty argument, which fixes the order of the
    /// checks. An empty value counts as missing, just like null. The one-byte arrays are not valid
    /// AES keys, so emptiness has to be checked before the key is used.
    /// </summary>
    public static TheoryData<string, Action> MissingArguments => new()
    {
        { "plainText", () => VexmoorSecurity.EncryptStringAES("") },
        { "plainText", () => VexmoorSecurity.EncryptStringToBytes("", [], []) },
        { "key", () => VexmoorSecurity.EncryptStringToBytes("x", [], [1]) },
        { "iv", () => VexmoorSecurity.EncryptStringToBytes("x", [1], []) },
        { "cipherText", () => VexmoorSecurity.DecryptStringAES("") },
        { "key", () => VexmoorSecurity.DecryptStringFromBytes([1], [], []) },
        { "iv", () => VexmoorSecurity.DecryptStringFromBytes([1], [1], []) },
    };

    [Theory]
    [MemberData(nameof(MissingArguments))]
    public void Missing_arguments_are_named_in_order(string parameter, Action call) =>
        Assert.Equal(parameter, Assert.Throws<ArgumentNullException>(call).ParamName);

    /// <summary>
    /// The second key has 32 characters but ends in a non-ASCII one, so a check of the length alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdef0123456789abcdeé")]
    public void A_key_that_is_not_32_ascii_characters_is_refused_without_echoing_it(string key)
    {
        var error = Assert.Throws<ArgumentException>(() => VexmoorSecurity.SetKey(key));
        Assert.DoesNotContain(key, error.Message);
    }

    [Fact]
    public void The_environment_variable_overrides_the_shipped_key()
    {
        var assets = Directory.CreateTempSubdirectory("kestrow-security-");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets.FullName, "config"));
            File.WriteAllText(Path.Combine(assets.FullName, SecurityKeySettings.ConfigFile), $"{{\"Key\":\"{TestKey}\"}}");
            // Loading from the file first proves that it supplies a key, so the different result
            // below can come only from the variable.
            Assert.Equal(TestKey, SecurityKeySettings.Load(assets.FullName));

            // The process's own environment stays as it is: apps booting beside this test read it.
            string? Environment(string name) => name == SecurityKeySettings.EnvironmentVariable ? OtherKey : null;
            Assert.Equal(OtherKey, SecurityKeySettings.Load(assets.FullName, Environment));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_any_source_the_error_names_both_sources()
    {
        var empty = Directory.CreateTempSubdirectory("kestrow-security-");
        try
        {
            // The lookup answers null for every name, so a variable set on the test machine cannot
            // supply a key.
            var error = Assert.Throws<InvalidOperationException>(() => SecurityKeySettings.Load(empty.FullName, _ => null));
            Assert.Contains(SecurityKeySettings.EnvironmentVariable, error.Message);
            Assert.Contains("security.json", error.Message);
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_shipped_key_is_usable()
    {
        // Drops the key set by the constructor; otherwise the probe would pass with TestKey and
        // say nothing about the shipped one.
        VexmoorSecurity.ResetKey();
        Assert.Equal("probe", VexmoorSecurity.DecryptStringAES(VexmoorSecurity.EncryptStringAES("probe")));
    }
}
