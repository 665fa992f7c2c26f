using Core.Objects.Scripts;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Items;

/// <summary>
/// The piggy bank: a tap turns it over; on its back the lid ("huta") can be taken off, and then the slot
/// ("huta2") shows what is inside. The lid stays off once it is off.
/// </summary>
public sealed class item_piggybank : item_common
{
    /// <summary>Front (0), back with lid (1), back opened (2).</summary>
    public List<Sprite?> Sprites = new();

    /// <summary>The bank is turned over.</summary>
    public bool Toggle;

    /// <summary>The lid is off.</summary>
    public bool Open;

    private SceneObject? Huta => AreaLookups.DirectChild(SceneObject, "huta");
    private SceneObject? Huta2 => AreaLookups.DirectChild(SceneObject, "huta2");

    protected override void OnStart()
    {
        Toggle = false;
        GetComponent<Button>()?.OnClick.AddListener(() => Toggle = !Toggle);
        Huta?.GetComponent<Button>()?.OnClick.AddListener(() => Open = true);
        Huta2?.GetComponent<Button>()?.OnClick.AddListener(() => gameController?.SerifShow("STAGE7_貯金箱"));
    }

    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.C);
        ItemRestore.Apply(this, stat);
    }

    protected override void OnUpdate()
    {
        var picture = !Toggle ? 0 : Open ? 2 : 1;
        var image = GetComponent<Image>();
        var sprite = Sprites.ElementAtOrDefault(picture);
        if (image != null && sprite != null) image.Sprite = sprite;
        Huta?.SetActive(picture == 1);
        Huta2?.SetActive(picture == 2);
    }
}
