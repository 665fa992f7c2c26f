using Core.Objects;
using Core.Story.Controller;
using Engine.Diagnostics;

namespace Stages.Items;

/// <summary>Dialogue that is not a block of the dialogue sheet.</summary>
public static class StageLines
{
    /// <summary>Shows one plain line through the in-game controller; without one the line is logged as lost.</summary>
    public static void Common(IGameController? controller, string text)
    {
        if (controller is GameController game) game.SerifCommonShow(text);
        else Log.Warning("StageLines: no in-game controller to show the line: " + text);
    }
}
