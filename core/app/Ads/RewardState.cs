namespace Core.App.Ads;

/// <summary>The steps a rewarded video has reached: the reward earned, the video closed, the show failed.</summary>
public struct RewardState
{
    public bool reward;
    public bool close;
    public bool failed;
}
