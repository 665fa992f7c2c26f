using Addiction.Core;
using Addiction.Countdown;
using Addiction.Views;
using Engine.Core;

namespace Desktop.Placeholder;

/// <summary>
/// Two scenes for looking at the anti-addiction kit's screens in the window (the kit is off in the
/// shipped configuration, so the game itself never shows them here): the real-name form and the dialog
/// that ends play at the close of the allowed hour. Start one with --scene.
/// </summary>
public static class KitPreviewScenes
{
    public const string RealNameForm = "KitPreviewRealName";
    public const string DenyDialog = "KitPreviewDeny";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(RealNameForm, b => b.AddComponent<Opener>(b.CreateRoot("KitPreview")).deny = false);
        runtime.Scenes.Register(DenyDialog, b => b.AddComponent<Opener>(b.CreateRoot("KitPreview")).deny = true);
    }

    private sealed class Opener : Component, AntiAddictionKit.IAntiAddictionCallback
    {
        public bool deny;

        protected override void OnStart()
        {
            if (deny)
            {
                AntiAddictionCore.Instance.setUser("0123456789abcdef0123456789abcdef", AntiAddictionKit.USER_TYPE_TEEN);
                AntiAddictionPlatform.showDenyPopup();
            }
            else RealNameDialog.openRealNameDialog(RealNameDialog.e_DialogStrictType.ForceRealName, null);
        }

        public void onAntiAddictionResult(int resultCode, string msg) { }

        public void onQuitGameProcess() => Runtime.Current.Lifecycle.Quit();
    }
}
