namespace zindari;

/// <summary>The screen edge a banner sits on.</summary>
public static class ZindariAdBannerGravity
{
    public const int TOP = 48;
    public const int BOTTOM = 80;
}
