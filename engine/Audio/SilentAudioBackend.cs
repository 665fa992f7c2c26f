using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Pretends to play: no device needed. Each voice keeps its state and runs its clip's length on the
/// engine's real-time clock (times its pitch), so a sound that does not loop stops playing when it
/// would have ended and the game behaves as it does with a device.
/// </summary>
public sealed class SilentAudioBackend(Func<double>? realSeconds = null) : IAudioBackend
{
    private readonly Func<double> now = realSeconds ?? (() => Runtime.HasCurrent ? Runtime.Current.Clock.UnscaledTime : 0);

    public IVoice CreateVoice(AudioClip clip) => new SilentVoice(clip.LengthSeconds, now);

    private sealed class SilentVoice(double length, Func<double> now) : IVoice
    {
        private double banked;
        private double since;
        private bool running;
        private float pitch = 1;

        public bool Loop { get; set; }
        public float Volume { get; set; } = 1;

        public float Pitch
        {
            get => pitch;
            set
            {
                Bank();
                pitch = value;
            }
        }

        public bool IsPlaying
        {
            get
            {
                if (running && !Loop && Position >= length)
                {
                    running = false;
                    banked = length;
                }
                return running;
            }
        }

        private double Position => banked + (running ? (now() - since) * pitch : 0);

        public void Play()
        {
            banked = 0;
            since = now();
            running = true;
        }

        public void Stop()
        {
            running = false;
            banked = 0;
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            Bank();
            running = false;
        }

        public void Resume()
        {
            if (running || (!Loop && banked >= length)) return;
            since = now();
            running = true;
        }

        public void Dispose() => Stop();

        private void Bank()
        {
            if (!running) return;
            banked = Position;
            since = now();
        }
    }
}
