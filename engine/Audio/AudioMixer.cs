namespace Engine.Audio;

/// <summary>The listener's state of one runtime and the sources that have a voice, so changes reach them at once.</summary>
internal sealed class AudioMixer
{
    private readonly List<AudioSource> sources = new();
    private bool paused;
    private float volume = 1;

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            Refresh();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Refresh();
        }
    }

    public void Add(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    public void Remove(AudioSource source) => sources.Remove(source);

    private void Refresh()
    {
        foreach (var s in sources.ToArray())
        {
            // A source destroyed before it was ever created gets no destroy hook; free its voice here.
            if (!s.IsAlive) s.ReleaseVoice();
            else s.Sync();
        }
    }
}
