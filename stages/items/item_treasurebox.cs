using Core.Objects.Scripts;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Items;

/// <summary>
/// The treasure box dug up in the garden. Locked, a tap opens its lock window over the close-up; opened,
/// a tap shows what lies inside.
/// </summary>
public sealed class item_treasurebox : item_common
{
    /// <summary>Locked (0) and open (1).</summary>
    public List<Sprite?> Sprites = new();

    /// <summary>The tap area of the locked box.</summary>
    public SceneObject? Atari;

    /// <summary>The tap area of the open box.</summary>
    public SceneObject? Atari2;

    protected override void OnStart()
    {
        Atari?.GetComponent<Button>()?.OnClick.AddListener(() => upwinController?.push("f_treasurebox_inputbox", "w_", true, "", "F"));
        Atari2?.GetComponent<Button>()?.OnClick.AddListener(() => gameController?.SerifShow("STAGE7_宝箱"));
    }

    public override void InitTask(string stat)
    {
        if (stat == "AVAILABLE") itemController?.ItemGet(GetType().Name, Delobjctes, false);
        InitSprite();
    }

    /// <summary>The picture and tap areas by the lock's record; the lock window calls it by name once opened.</summary>
    public void InitSprite()
    {
        var open = queryManager?.GetObjectData("f_treasurebox_inputbox") == "OPEN";
        var image = GetComponent<Image>();
        var sprite = Sprites.ElementAtOrDefault(open ? 1 : 0);
        if (image != null && sprite != null) image.Sprite = sprite;
        Atari?.SetActive(!open);
        Atari2?.SetActive(open);
    }
}
