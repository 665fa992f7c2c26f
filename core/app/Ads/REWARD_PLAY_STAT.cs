namespace Core.App.Ads;

/// <summary>Whether a rewarded video's flow is running.</summary>
public enum REWARD_PLAY_STAT
{
    PLAYING = 0,
    STOP = 1,
}
