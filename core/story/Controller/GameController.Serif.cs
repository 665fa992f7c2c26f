using System.Globalization;
using Engine.Diagnostics;

namespace Core.Story.Controller;

// The dialogue bridge: every block shown through SerifShow reports its rows and its end to the stage
// script on "GAME" as the messages "SerifShowNowrow" and "SerifShowFinishrow".
public sealed partial class GameController
{
    /// <summary>Shows the dialogue block with that key and forwards its events to the stage script.</summary>
    public void SerifShow(string key)
    {
        var serif = serifController;
        if (serif == null)
        {
            Log.Error($"GameController: no dialogue window (id \"serifController\") to show the block \"{key}\".");
            return;
        }
        // Each handler subscribed exactly once, however many blocks were started before.
        serif.SerifShowCompleteHandler -= SerifShowFinish;
        serif.SerifShowNowHandler -= SerifShowNow;
        serif.SerifShowCompleteHandler += SerifShowFinish;
        serif.SerifShowNowHandler += SerifShowNow;
        serif.SerifEvent(key);
    }

    /// <summary>One white line of size 20, outside the sheet.</summary>
    public void SerifCommonShow(string text)
    {
        if (serifController != null) serifController.SerifCommonEvent(text);
        else Log.Error("GameController: no dialogue window (id \"serifController\") for the line: " + text);
    }

    private void SerifShowNow(int row) => GameMessages.Send("SerifShowNowrow", row);

    private void SerifShowFinish(int row)
    {
        if (serifController != null)
        {
            serifController.SerifShowCompleteHandler -= SerifShowFinish;
            serifController.SerifShowNowHandler -= SerifShowNow;
        }
        Log.Info("セリフ終わり === " + row.ToString(CultureInfo.InvariantCulture) + "行");
        screenController?.MoveBtnInit();
        screenController?.MoveBtnShow();
        GameMessages.Send("SerifShowFinishrow", row);
    }
}
