namespace SoundSynth;

/// <summary>The few sound shapes the placeholders are made of, mixed into a sample buffer.</summary>
public sealed class Voice(float[] buffer, int sampleRate)
{
    public float[] Buffer { get; } = buffer;

    /// <summary>A soft tone: a sine with two quiet overtones, a short attack and an exponential decay.</summary>
    public void Tone(double start, double length, double frequency, float volume, double decay = 4.0, double attack = 0.01)
    {
        var from = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        for (var i = 0; i < count && from + i < Buffer.Length; i++)
        {
            var t = i / (double)sampleRate;
            var envelope = Math.Min(1.0, t / attack) * Math.Exp(-decay * t) * Math.Min(1.0, (length - t) / 0.02);
            var phase = 2 * Math.PI * frequency * t;
            var wave = Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase);
            Buffer[from + i] += (float)(wave / 1.4 * envelope * volume);
        }
    }

    /// <summary>A pitch glide, for sweeps and swishes.</summary>
    public void Glide(double start, double length, double fromHz, double toHz, float volume)
    {
        var from = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && from + i < Buffer.Length; i++)
        {
            var t = i / (double)count;
            phase += 2 * Math.PI * (fromHz + (toHz - fromHz) * t) / sampleRate;
            var envelope = Math.Sin(Math.PI * t);
            Buffer[from + i] += (float)(Math.Sin(phase) * envelope * volume);
        }
    }

    /// <summary>Filtered noise with a fast decay: clicks, knocks and slides.</summary>
    public void Noise(double start, double length, float volume, double decay, double smoothing, int seed)
    {
        var random = new Random(seed);
        var from = (int)(start * sampleRate);
        var count = (int)(length * sampleRate);
        var last = 0.0;
        for (var i = 0; i < count && from + i < Buffer.Length; i++)
        {
            var t = i / (double)sampleRate;
            last += (random.NextDouble() * 2 - 1 - last) * smoothing;
            Buffer[from + i] += (float)(last * Math.Exp(-decay * t) * volume);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var max = Buffer.Max(MathF.Abs);
        if (max <= 0) return;
        for (var i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
    }
}
