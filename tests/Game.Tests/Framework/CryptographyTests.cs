/*
 * Pins the save cipher and the file format around it. Fixed secrets make the cipher text
 * repeatable, so it can be compared with literals, and round trips cover block boundaries and
 * trailing zeros. The last test writes a real save and reads it back with the platform's NRBF
 * decoder instead of the game's own reader.
 */
using System.Formats.Nrbf;
using Tamo;
using File = System.IO.File;
using Prefs = Tamo.PlayerPrefs;

namespace Vyx.Game.Tests.Framework;

[Collection("Framework")]
public sealed class CryptographyTests
{
    /// <summary>
    /// The expected cipher texts hold only for these secrets.
    /// </summary>
    private static Device Known() => new()
    {
        passwordHash = "01234567890123456789", saltKey = "abcdefghijklmnopqr", viKey = "0011223344556677", encrypt = true,
    };

    [Theory]
    [InlineData("""{"isPolicyAccepted":true}""", "OIKTkfBxMzi9nEI53CoATAab3jrAk/oDht7cu92C1Jg=")]
    [InlineData("0123456789abcdef", "8a91eaJHS5thhHzJwybOfU==")]
    public void The_cipher_matches_an_independent_reference(string plain, string expected)
    {
        Assert.Equal(expected, Cryptography.Encrypt(plain, Known()));
        Assert.Equal(plain, Cryptography.Decrypt(expected, Known()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(48)]
    public void Cipher_bytes_fill_the_last_block_and_a_whole_block_gets_no_fill(int length)
    {
        var text = new string('x', length);
        var cipher = Cryptography.Encrypt(text, Known());
        // Rounds up to whole 16-byte blocks: 0 gives 0, 1 gives 16, 16 stays 16 and 17 gives 32.
        Assert.Equal((length + 15) / 16 * 16, Convert.FromBase64String(cipher).Length);
        Assert.Equal(text, Cryptography.Decrypt(cipher, Known()));
    }

    [Fact]
    public void A_text_ending_in_zero_characters_loses_them()
    {
        var cipher = Cryptography.Encrypt("abc\0\0", Known());
        // Zeros at the end cannot be told from block fill, so decryption strips both; a zero
        // inside the text survives.
        Assert.Equal("abc", Cryptography.Decrypt(cipher, Known()));
        Assert.Equal("a\0b", Cryptography.Decrypt(Cryptography.Encrypt("a\0b", Known()), Known()));
    }

    [Fact]
    public void The_enciphered_file_is_one_nrbf_string_holding_the_base64_cipher_of_the_json()
    {
        using var dir = new TempFolder();
        var device = Known();
        // Disposing the run at the end of this statement writes the file read next.
        using (new FrameworkRun(dir.Path, device)) Prefs.SetInt("score_p1", 3);
        var bytes = File.ReadAllBytes(dir["(Tamo.PlayerPrefs).ea"]);

        byte[] start = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0];
        Assert.Equal(start, bytes[..start.Length]);
        Assert.Equal(11, bytes[^1]);
        using var stream = new MemoryStream(bytes);
        var root = Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(stream));
        Assert.Contains("""
            "Int":{"Keys":["score_p1"],"Values":[3]}
            """, Cryptography.Decrypt(root.Value, device), StringComparison.Ordinal);
    }
}
