namespace Core.App;

/// <summary>A master volume and mute switch for one kind of sound.</summary>
public sealed class SoundVolume
{
    public float vol = 1.0f;
    public bool mute;

    /// <summary>Back to full volume, not muted.</summary>
    public void Reset()
    {
        vol = 1.0f;
        mute = false;
    }
}
