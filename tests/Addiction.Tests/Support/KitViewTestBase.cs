using System.Numerics;
using Addiction.Core;
using Addiction.Views;
using Engine.Core;

namespace Addiction.Tests.Support;

/// <summary>
/// A kit test with the kit's real canvas and countdown: dialogs are made from the prefabs and the
/// player's taps go through the engine's input, at the centre of the object a player would tap.
/// </summary>
public abstract class KitViewTestBase : KitTestBase
{
    protected override bool UsesRecorders => false;

    protected static AAKRoot Canvas => AAKRoot.Existing ?? throw new InvalidOperationException("no kit canvas");

    protected static LimitTipDialog Tip => LimitTipDialog.Current ?? throw new InvalidOperationException("no tip dialog");

    /// <summary>Lets fades finish (they last 0.2 s).</summary>
    protected void Fade() => T.StepSeconds(0.3f);

    /// <summary>Taps the centre of an object and runs the frame that delivers it.</summary>
    protected void Tap(SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, target.Path + " is not on screen");
        T.Runtime.Input.TapObject(target);
        T.Step();
    }

    protected void Tap(Component target) => Tap(target.SceneObject);

    /// <summary>What the player's tap at a point would hit first.</summary>
    protected SceneObject? HitAt(Vector2 point) => T.Runtime.Input.Raycast(point);

    protected static bool Shown(Component? c) => c != null && c.SceneObject.ActiveInHierarchy;

    protected static bool Shown(SceneObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>The text on a tip dialog button, or null when the button is hidden.</summary>
    protected static string? ButtonText(Engine.UI.Button? button) =>
        Shown(button) ? button!.GetComponent<UIMarker>()!.Text : null;

    /// <summary>A quit callback that ends the application, as the game's own does.</summary>
    protected sealed class QuittingGame : AntiAddictionKit.IAntiAddictionCallback
    {
        public int Quits { get; private set; }

        public void onAntiAddictionResult(int resultCode, string msg) { }

        public void onQuitGameProcess()
        {
            Quits++;
            Runtime.Current.Lifecycle.Quit();
        }
    }
}
