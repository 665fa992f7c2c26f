namespace Platform.Ads;

/// <summary>How a scripted plug-in answers every show, without anyone watching.</summary>
public enum AdScriptedOutcome
{
    /// <summary>The ad shows and closes (a video plays to the end first).</summary>
    Succeed,

    /// <summary>The show fails at once.</summary>
    Fail,

    /// <summary>The plug-in takes the call and never answers.</summary>
    NeverAnswer,

    /// <summary>As <see cref="Succeed"/>, but the close is reported twice.</summary>
    CloseTwice,
}
