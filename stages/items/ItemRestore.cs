using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// The stage-start rule of the plain item scripts: a used-up item's scene copies go; a held item's icon
/// goes back into the bar (silently) and its copies go; any other state leaves the scene as it is.
/// </summary>
public static class ItemRestore
{
    /// <summary>Applies the rule to the copies the script has already collected.</summary>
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
}
