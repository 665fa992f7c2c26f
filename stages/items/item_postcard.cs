using Engine.Core;
using Engine.UI;

namespace Stages.Items;

/// <summary>The blank postcard; the crayon rubbed over it shows the hidden writing.</summary>
public sealed class item_postcard : RecipeItem
{
    /// <summary>The object whose button starts the use check.</summary>
    public SceneObject? Obj;

    protected override void OnStart() => Obj?.GetComponent<Button>()?.OnClick.AddListener(() => Check());

    public override string TargetItemName() => "item_crayon";

    /// <summary>Recipes and stage events bring it back; its own state changes nothing at stage start.</summary>
    public override void InitTask(string stat) { }

    public override void Select() => CrayonOnPostcard.Apply(this);
}
