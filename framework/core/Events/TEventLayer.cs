namespace zindari;

/// <summary>The event layers; an id and a layer share one listener list under layer × <see cref="maxEventCount"/> + id.</summary>
public static class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        ZINDARI_INTERNAL = 4,
    }
}
