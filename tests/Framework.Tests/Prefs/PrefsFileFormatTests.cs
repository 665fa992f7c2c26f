/*
 * Pins the bytes of the preferences file, so a change to the layout or number format shows up
 * here. One test stores a value of every kind, saves, and compares the whole file with an image
 * built by hand. The others check the pieces it rests on: the checksum over arrays, streams and
 * split writes, and the text of floats, which must also survive a save and a restart.
 */
using System.Numerics;
using System.Text;
using Engine.Prefs;
using zindari;

namespace Framework.Tests.Prefs;

public sealed class PrefsFileFormatTests : FrameworkTest
{
    /// <summary>
    /// Keys and pools stand in the exact order and spacing the writer must give. Any edit here
    /// changes both the checksum and the length bytes in the test below.
    /// </summary>
    private const string ExpectedBody =
        "{\"strPool\":{\"Name\":{\"Key\":\"Name\",\"Value\":\"Ann\"}}," +
        "\"floatPool\":{\"Vol\":{\"Key\":\"Vol\",\"Value\":1.0}}," +
        "\"intPool\":{\"Count\":{\"Key\":\"Count\",\"Value\":3}}," +
        "\"boolPool\":{\"On\":{\"Key\":\"On\",\"Value\":true}}," +
        "\"vector2Pool\":{\"Pos\":{\"Key\":\"Pos\",\"ValueX\":1.0,\"ValueY\":2.5}}," +
        "\"vector3Pool\":{\"Rot\":{\"Key\":\"Rot\",\"ValueX\":0.0,\"ValueY\":-0.25,\"ValueZ\":100.0}}," +
        "\"IsLoaded\":false}";

    [Fact]
    public void The_file_is_header_crc_length_and_the_compact_body_in_member_order()
    {
        // Stored out of member order on purpose: the file's order is fixed.
        XPlayerPrefs.SetVector3("Rot", new Vector3(0f, -0.25f, 100f));
        XPlayerPrefs.SetBool("On", true);
        XPlayerPrefs.SetInt("Count", 3);
        XPlayerPrefs.SetVector2("Pos", new Vector2(1f, 2.5f));
        XPlayerPrefs.SetFloat("Vol", 1f);
        XPlayerPrefs.SetString("Name", "Ann");
        XPlayerPrefs.Save();

        // The header takes bytes 0 to 7, the CRC 8 to 11, the length 12 to 15, and the body starts
        // at 16. The length 343 is 0x157, hence 57 01 00 00.
        var bytes = File.ReadAllBytes(XPlayerPrefs.GetSavePath());
        var expected = Encoding.ASCII.GetBytes("SAVEDATA")
            .Concat(new byte[] { 0xe7, 0xd0, 0xa1, 0x9c })     // CRC-32 of the body, little-endian
            .Concat(new byte[] { 0x57, 0x01, 0x00, 0x00 })     // 343 body bytes
            .Concat(Encoding.UTF8.GetBytes(ExpectedBody))
            .ToArray();
        // Comparing the body as text first makes a mismatch readable; the byte comparison after it
        // covers the first 16 bytes too.
        Assert.Equal(Encoding.UTF8.GetString(expected, 16, expected.Length - 16), Encoding.UTF8.GetString(bytes, 16, bytes.Length - 16));
        Assert.Equal(expected, bytes);
        // The backup is the whole file image in Base64, header included, not just the body.
        Assert.Equal(Convert.ToBase64String(expected), PlayerPrefs.GetString("xplayerprefs.sav_bkdata"));
        Assert.Contains("XPlayerPref Data saved.", T.LogLines());
    }

    [Theory]
    [InlineData("123456789", -873187034)]   // the standard check value 0xCBF43926
    [InlineData("", 0)]
    public void Crc32_is_the_standard_one(string text, int expected) => Assert.Equal(expected, CRC32.GetCrc32(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Crc32_over_several_blocks_agrees_for_arrays_and_streams()
    {
        // The pattern repeats after 251 bytes, a prime, so it does not line up with power-of-two
        // blocks, and blocks taken out of order would change the result.
        var data = Enumerable.Range(0, 20000).Select(i => (byte)(i % 251)).ToArray();
        var copy = new MemoryStream();

        Assert.Equal(908052199, CRC32.GetCrc32(data));
        Assert.Equal(908052199, CRC32.GetCrc32(new MemoryStream(data), copy));
        Assert.Equal(data, copy.ToArray());

        using var through = new CrcStream(new MemoryStream());
        through.Write(data, 0, 5000);
        through.Write(data, 5000, data.Length - 5000);
        Assert.Equal(908052199, through.Crc);
    }

    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(-3f, "-3.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void Floats_keep_a_decimal_point_and_read_back_unchanged(float value, string text)
    {
        // JSON has no literal for NaN, so it is written as a quoted string. The last assertion
        // works for it because xUnit compares with Equals, under which NaN equals NaN.
        Assert.Equal(text, PrefsBody.FloatText(value));
        XPlayerPrefs.SetFloat("f", value);
        XPlayerPrefs.Save();
        Restart();
        Assert.Equal(value, XPlayerPrefs.GetFloat("f"));
    }
}
