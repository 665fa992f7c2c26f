using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The one recipe both the crayon and the postcard carry: the written postcard replaces them.</summary>
public static class CrayonOnPostcard
{
    public static void Apply(w_item_use_common script)
    {
        script.UseDependItem("item_crayon");
        script.UseDependItem("item_postcard");
        script.itemController?.ItemGet("item_postcard2", null, true);
    }
}
