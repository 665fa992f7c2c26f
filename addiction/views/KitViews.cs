namespace Addiction.Views;

/// <summary>The views' remembered instances, forgotten together when the kit starts over.</summary>
internal static class KitViews
{
    internal static void Reset()
    {
        AAKRoot.Reset();
        LimitTipDialog.Reset();
        RealNameDialog.Reset();
    }
}
