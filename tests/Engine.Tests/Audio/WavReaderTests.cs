/*
 * Gives WavReader.Parse files built by Wav.Make and checks the clip or the error that comes back.
 * Layouts the reader accepts must yield the right sample bytes, while bad ones must throw an
 * InvalidDataException that names both the file and the fault.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(1, 8000, 800, 0.1f)]
    [InlineData(2, 44100, 22050, 0.5f)]
    [InlineData(1, 22050, 11025, 0.5f)]
    public void Reads_sixteen_bit_pcm_mono_and_stereo_at_any_rate(int channels, int rate, int frames, float seconds)
    {
        var clip = WavReader.Parse(Wav.Make(channels, rate, frames), "btn", "btn.wav");
        Assert.Equal("btn", clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        // Each sample takes two bytes, so 22050 stereo frames give 22050 x 2 x 2 = 88200 bytes.
        Assert.Equal(frames * channels * 2, clip.Pcm16.Length);
        Assert.Equal(seconds, clip.LengthSeconds, 4);
    }

    [Fact]
    public void Skips_other_chunks_with_their_padding_and_reads_the_extensible_header()
    {
        var clip = WavReader.Parse(Wav.Make(format: unchecked((short)0xFFFE), extraChunk: new byte[] { 1, 2, 3 }), "se", "se.wav");
        Assert.Equal(1600, clip.Pcm16.Length);
        // The second byte of the pattern is 7. Missing the padding after the three-byte extra
        // chunk would shift the reading position and spoil this.
        Assert.Equal(7, clip.Pcm16[1]);
    }

    [Fact]
    public void A_data_size_past_the_end_takes_what_the_file_holds()
    {
        var clip = WavReader.Parse(Wav.Make(frames: 100, declaredDataSize: int.MaxValue), "long", "long.wav");
        // 100 mono frames hold 200 bytes. The declared size is the largest int, so adding an
        // offset to it in int arithmetic would overflow.
        Assert.Equal(200, clip.Pcm16.Length);
    }

    /// <summary>
    /// The last row keeps 36 bytes: 12 of RIFF header and 24 of format chunk, which cuts the file
    /// just before its data chunk.
    /// </summary>
    public static TheoryData<byte[], string> BadFiles => new()
    {
        { "not a sound"u8.ToArray(), "not a RIFF WAVE file" },
        { Wav.Make(bits: 8), "8-bit samples" },
        { Wav.Make(channels: 3), "3 channels" },
        { Wav.Make(format: 3, bits: 32), "not PCM" },
        { Wav.Make(dataFirst: true), "before the format chunk" },
        { Wav.Make()[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_header_names_the_file_and_the_fault(byte[] bytes, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Parse(bytes, "x", "x.wav"));
        Assert.Contains("'x.wav'", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
