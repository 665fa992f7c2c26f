namespace Core.App.Ads;

/// <summary>How a rewarded video ended for its subscribers. <c>STOP</c> is never sent.</summary>
public enum REWARD_RESULT
{
    SUCESS = 0,
    STOP = 1,
    FAILED = 2,
}
