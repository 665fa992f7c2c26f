namespace Stages.Objects;

/// <summary>What the rice cooker shows; the value is the index of its picture.</summary>
public enum SuihanState
{
    CLOSE = 0,
    OPEN_KOMENASHI = 1,
    OPEN_KOMEARI = 2,
    OPEN_KOMETAKI = 3,
}
