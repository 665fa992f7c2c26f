namespace Engine.Audio;

/// <summary>A sound loaded from a bundle: 16-bit PCM samples.</summary>
public sealed class AudioClip(string name, byte[] pcm16, int sampleRate, int channels)
{
    public string Name { get; } = name;
    public byte[] Pcm16 { get; } = pcm16;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float LengthSeconds => Pcm16.Length / 2f / Channels / SampleRate;
}
