using Core.Objects;
using Core.Objects.Areas;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Engine.Core;
using Engine.UI;

namespace Core.Story.Driver;

// The page moves of the area screens and the pushes and pops of the close-up window stack.
public sealed partial class Game
{
    /// <summary>The dialogue block shown when a page move is refused in stage 6.</summary>
    public const string ObaSleepingKey = "STAGE6_おばあ睡眠中";

    public void OnBeginTransMove(ScreenController controller, int index) { }

    /// <summary>A page was reached: the window stack learns the area, the map shows its name.</summary>
    public void OnEndTransMove(ScreenController controller, int index)
    {
        var rule = RuleOf(controller, index);
        if (rule == null) return;
        upwinController?.setCurrentScreen(rule.id);
        var label = map?.Find("Text")?.GetComponent<Label>();
        if (label != null) label.Text = rule.description;
    }

    /// <summary>A page move is complete: the area root shows itself and the stage script hears of it.</summary>
    public void OnCompleteMove(ScreenController controller, int index)
    {
        if (index < 0 || index >= controller.settings.Count) return;
        var rule = RuleOf(controller, index);
        if (rule != null)
        {
            var setting = controller.settings.FirstOrDefault(s => s.name == rule.id);
            setting?.obj?.GetComponent<ABCDEFG>()?.OnShowScreen();
        }
        var script = StageScript(gameController?.StageNo ?? StartedStage);
        if (script != null) ScriptCalls.TryCall(script, "OnPageScrollComplete", out _, index);
    }

    public bool OnShouldMoveNext(ScreenController controller, int index) => MayMove();

    public bool OnShouldMovePrev(ScreenController controller, int index) => MayMove();

    // In stage 6 nobody leaves the bedroom while the grandmother sleeps.
    private bool MayMove()
    {
        if (gameController?.StageNo != 6 || WakeObaCheck()) return true;
        gameController.SerifShow(ObaSleepingKey);
        return false;
    }

    /// <summary>
    /// Whether the grandmother of stage 6 is awake: asked of the <c>Stage6</c> script on "GAME" by name
    /// (the stage scripts live in a later assembly); false without that script.
    /// </summary>
    public bool WakeObaCheck()
    {
        var type = ComponentFactory.FindType("Stage6");
        var script = type == null ? null : SceneObject.GetComponent(type);
        if (script == null || !script.IsAlive) return false;
        return ScriptCalls.TryCall(script, "IsWakeupOba", out var awake) && awake is true;
    }

    private static ScreenRule? RuleOf(ScreenController controller, int index) =>
        index < 0 || index >= controller.settings.Count ? null : ScreenRules.Find(controller.screenRules, controller.currentSection, index);

    public void OnBeginPush(UpwinController controller) { }
    public void OnCompletePush(UpwinController controller) { }
    public void OnFailedPush(UpwinController controller) { }
    public void OnBeginPop(UpwinController controller) { }
    public void OnCompletePop(UpwinController controller) { }
    public void OnFailedPop(UpwinController controller) { }
}
