using Core.Objects.Areas;
using Core.Objects.Screens;
using Core.Story;
using Core.Story.Controller;
using Core.Story.Driver;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;
using Engine.UI;
using static Core.Objects.Scripts.item_common;

namespace Stages.Stages;

/// <summary>
/// What the two dark-house stages (6 and 15) do alike: the sleeping grandmother in the bedroom, the
/// darkness overlays of areas B, C and D, and the rule that no close-up opens in a dark area.
/// </summary>
public static class DarkHouse
{
    /// <summary>The row the dark house starts in: the bedroom, where the grandmother sleeps.</summary>
    public const int StartRow = 2;

    /// <summary>Seconds of real time after the first page move before the lights go out.</summary>
    public const float LightsOutSeconds = 0.5f;

    public const string FirstTapKey = "STAGE6_おばあタップ１回目";
    public const string SecondTapKey = "STAGE6_おばあタップ２回目";
    public const string DarkKey = "STAGE6_真っ暗";

    /// <summary>The overlays of areas B, C and D, by screen-setting index 1, 2 and 3.</summary>
    public static readonly string[] Overlays = { "b_swich_on", "c_swich_on", "d_swich_on" };

    /// <summary>The game driver's own controllers, when "GAME" carries a driver; otherwise the injected ones stay.</summary>
    public static (GameController?, SerifController?) DriverReferences(Game? driver, GameController? game, SerifController? serif) =>
        driver == null ? (game, serif) : (driver.gameController ?? game, driver.serifController ?? serif);

    /// <summary>
    /// Dresses the dark house: the grandmother asleep in her futon (her tap area wired to <paramref name="obaTap"/>),
    /// nobody in the living room and no stove; then <paramref name="hook"/> joins every area root's hooks.
    /// </summary>
    public static void Dress(ScreenController? screens, Action obaTap, StageEventHook hook)
    {
        var bedroom = StageScripts.ReferenceScreen(screens, WinType.C);
        var tap = Core.Objects.Scripts.AreaLookups.DirectChild(bedroom, "oba_tap");
        tap?.GetComponent<Button>()?.OnClick.AddListener(obaTap);
        _ = StageScripts.SetScreenObjects(screens, true, (WinType.C, "oba_tap"), (WinType.C, "futon_use"))
            && ShowSleeper(screens, true)
            && StageScripts.SetScreenObjects(screens, false, (WinType.B, "b_oba"), (WinType.B, "b_stove"));

        foreach (var setting in screens?.settings ?? new List<ScreenSetting>())
        {
            var root = setting.obj?.GetComponent<ABCDEFG>();
            if (root != null && !root.StageEventHooks.Contains(hook)) root.StageEventHooks.Add(hook);
        }
    }

    /// <summary>The sleeping grandmother, the child "oba" of the bedroom's "futon_use".</summary>
    public static bool ShowSleeper(ScreenController? screens, bool shown)
    {
        var futon = Core.Objects.Scripts.AreaLookups.DirectChild(StageScripts.ReferenceScreen(screens, WinType.C), "futon_use");
        var oba = Core.Objects.Scripts.AreaLookups.DirectChild(futon, "oba");
        if (oba == null)
        {
            return StageScripts.Missing("area C has no object 'oba' under 'futon_use'");
        }
        oba.SetActive(shown);
        return true;
    }

    /// <summary>
    /// The first completed page move: to the bedroom, and half a second of real time later all three
    /// overlays are shown and the driver's flags set (without the spotlight check).
    /// </summary>
    public static void FirstPageMove(Component script, ref bool isStageKaishi, ScreenController? screens, Func<Game?> driver)
    {
        if (!isStageKaishi) return;
        isStageKaishi = false;
        StageScripts.MoveToRow(script.SceneObject, StartRow);
        Tween.DelayedCall(LightsOutSeconds, () => LightsOut(screens, driver()), unscaled: true).SetTarget(script);
    }

    private static void LightsOut(ScreenController? screens, Game? game)
    {
        var settings = screens?.settings;
        for (var i = 0; i < Overlays.Length; i++)
        {
            var screen = settings != null && settings.Count > i + 1 ? settings[i + 1].obj : null;
            var overlay = Core.Objects.Scripts.AreaLookups.DirectChild(screen, Overlays[i]);
            if (overlay == null) Log.Error($"Dark house: screen setting {i + 1} has no overlay '{Overlays[i]}'.");
            else overlay.SetActive(true);
        }
        if (game == null) return;
        game.is_bSwich = true;
        game.is_cSwich = true;
        game.is_dSwich = true;
    }

    /// <summary>
    /// The darkness rule: the toilet door always opens; otherwise an area whose first overlay child is
    /// shown refuses the window and says it is pitch dark.
    /// </summary>
    public static bool ShouldResponse(SceneObject screen, string name, GameController? gameController)
    {
        if (name == "d_wc") return true;
        var overlay = screen.Children.FirstOrDefault(c => c.IsAlive && (c.Name.Contains("swich_on", StringComparison.Ordinal) || c.Name.Contains("switch_on", StringComparison.Ordinal)));
        if (overlay == null || !overlay.ActiveSelf) return true;
        gameController?.SerifShow(DarkKey);
        return false;
    }

    /// <summary>One more tap on the sleeping grandmother; the first two say something, the second <paramref name="secondKey"/>.</summary>
    public static void ObaTap(ref int count, GameController? gameController, string secondKey = SecondTapKey)
    {
        count++;
        var key = count switch { 1 => FirstTapKey, 2 => secondKey, _ => null };
        if (key != null) gameController?.SerifShow(key);
    }

    /// <summary>The awake grandmother comes along: character 1, and the sleeper and her tap area go.</summary>
    public static void ShowCharacter(Game? game, ScreenController? screens)
    {
        game?.CharacterShow(1);
        SleepObaHidden(screens);
    }

    /// <summary>Hides the bedroom's tap area and the sleeping grandmother.</summary>
    public static void SleepObaHidden(ScreenController? screens)
    {
        if (StageScripts.SetScreenObjects(screens, false, (WinType.C, "oba_tap"))) ShowSleeper(screens, false);
    }
}
