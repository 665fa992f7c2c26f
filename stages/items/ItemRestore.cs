using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The stage-start rule of the item scripts: a used-up item's scene copies go; a held item's icon goes back
/// into the bar (silently) and its copies go; any other state leaves the scene as it is.
/// </summary>
public static class ItemRestore
{
    /// <summary>Applies the rule to the copies a plain item script has already collected.</summary>
    public static void Apply(item_common script, string stat)
    {
        switch (stat)
        {
            case "USED":
                script.dispose();
                break;
            case "AVAILABLE":
                script.itemController?.ItemGet(script.GetType().Name, script.Delobjctes, false);
                script.dispose();
                break;
        }
    }

    /// <summary>Applies the rule to the carrier and copies a recipe item script has collected.</summary>
    public static void Apply(w_item_use_common script, string stat)
    {
        switch (stat)
        {
            case "USED":
                script.dispose();
                break;
            case "AVAILABLE":
                script.itemController?.ItemGet(script.GetType().Name, script.Delobjctes, false);
                script.dispose();
                break;
        }
    }
}
