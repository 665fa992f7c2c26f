using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The stage-start rule of the two ways to the filled oil case: held, the empty case's carriers just go
/// (the case never comes back as an icon); used, the filled case is taken again unless it has been used.
/// </summary>
public static class OilCaseFill
{
    public static void Restore(w_item_use_common script, string stat)
    {
        if (stat == "AVAILABLE")
        {
            script.dispose();
            return;
        }
        if (stat != "USED") return;
        var fill = script.queryManager?.GetObjectData("item_oilcase_fill");
        script.dispose();
        if (fill is "" or "AVAILABLE") script.itemController?.ItemGet("item_oilcase_fill", script.Delobjctes, true);
    }
}
