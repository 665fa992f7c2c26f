namespace Engine.Tweens;

/// <summary>How a looping tween begins its next round.</summary>
public enum LoopType
{
    /// <summary>Every round starts again from the start values.</summary>
    Restart,

    /// <summary>Rounds alternate forwards and backwards.</summary>
    Yoyo,
}
