using Engine.Core;
using Engine.UI;

namespace Stages.Items;

/// <summary>The crayon from the pencil case; rubbed over the blank postcard it shows the hidden writing.</summary>
public sealed class item_crayon : RecipeItem
{
    /// <summary>The object whose button starts the use check.</summary>
    public SceneObject? Obj;

    protected override void OnStart() => Obj?.GetComponent<Button>()?.OnClick.AddListener(() => Check());

    public override string TargetItemName() => "item_postcard";

    /// <summary>Recipes and stage events bring it back; its own state changes nothing at stage start.</summary>
    public override void InitTask(string stat) { }

    public override void Select() => CrayonOnPostcard.Apply(this);
}
