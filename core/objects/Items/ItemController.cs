using System.Collections;
using Core.App;
using Core.Data;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Injection;
using Engine.Prefs;
using Engine.Routines;
using Engine.UI;

namespace Core.Objects.Items;

/// <summary>
/// The inventory bar: ten boxes holding the icons of the items carried. Takes items in (with their
/// dialogue line, sound and close-up), lets the player select an item and open its close-up by tapping
/// its icon, and removes an icon when its item is used up. The first two pick-up tutorials start here.
/// </summary>
/// <remarks>
/// Every item has one icon, named like its record, parked in <see cref="Hiddenbox"/> until taken. A box
/// holds an item when it has a live child. Tapping an icon cycles select, open, put down.
/// </remarks>
public sealed class ItemController : Component
{
    public const int BoxCount = 10;
    private const string TAG = "ItemController";

    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("UpItem")] public SceneObject? UpItem;

    /// <summary>Where every icon waits until its item is taken (set in the scene).</summary>
    public SceneObject? Hiddenbox;

    /// <summary>The in-game controller (set in the scene).</summary>
    public IGameController? gamecontroller;

    public ScreenController? screencontroller;
    public UpitemController? upitemcontroller;
    public SceneObject? ContorollerObject;
    public SceneObject? UI;

    /// <summary>A box's frame with focus, and without.</summary>
    public Sprite? itemFocusOnSprite;
    public Sprite? itemFocusOffSprite;

    /// <summary>The selected icon, or none.</summary>
    public SceneObject? ItemFocusObj;

    public SceneObject? box0, box1, box2, box3, box4, box5, box6, box7, box8, box9;

    // Per box (index 0 is box0): element 0 "selected", element 1 "opened".
    private readonly bool[][] isItem_Stat = Enumerable.Range(0, BoxCount).Select(_ => new bool[2]).ToArray();

    public int isThutorial_syokai = 9;
    public int isThutorial_nikai = 9;
    public int isThutorial_sankai = 9;

    /// <summary>The boxes "UI"/"Itembox"/"box0" to "box9", found at start.</summary>
    public SceneObject?[] ItemBoxs = new SceneObject?[BoxCount];

    /// <summary>Actions run once at the end of the set-up.</summary>
    public Dictionary<string, Action> CompleteInitItems = new(StringComparer.Ordinal);

    /// <summary>True once the set-up has finished.</summary>
    public bool isCompleteInit;

    /// <summary>The selected and opened flags of box <paramref name="box"/> (0 to 9).</summary>
    public (bool selected, bool opened) BoxState(int box) => (isItem_Stat[box][0], isItem_Stat[box][1]);

    protected override void OnStart()
    {
        var scenes = Runtime.Current.Scenes;
        ContorollerObject = scenes.Find("Controller");
        upitemcontroller ??= ContorollerObject?.Find("UpitemController")?.GetComponent<UpitemController>();
        screencontroller ??= ContorollerObject?.Find("ScreenController")?.GetComponent<ScreenController>();
        UI = scenes.Find("UI");
        InitItem();
        isThutorial_syokai = PlayerPrefs.GetInt("THUTORIAL_SYOKAI", 9);
        isThutorial_nikai = PlayerPrefs.GetInt("THUTORIAL_NIKAI", 9);
        isThutorial_sankai = PlayerPrefs.GetInt("THUTORIAL_SANKAI", 9);
    }

    /// <summary>The set-up: finds the boxes, clears focus and flags, and wires every icon's button.</summary>
    public void InitItem()
    {
        isCompleteInit = false;
        var itembox = UI?.Find("Itembox");
        for (var i = 0; i < BoxCount; i++) ItemBoxs[i] = itembox?.Find("box" + i);
        var named = NamedBoxes();
        for (var i = 0; i < BoxCount; i++)
            if (named[i] == null) SetNamedBox(i, ItemBoxs[i]);
        FocusOffAll();
        foreach (var flags in isItem_Stat) flags[0] = flags[1] = false;
        ItemFocusObj = null;
        if (Hiddenbox != null)
            foreach (var icon in Hiddenbox.Children.ToArray())
            {
                var target = icon;
                icon.GetComponent<Button>()?.OnClick.AddListener(() => ItemUse(target));
            }
        isCompleteInit = true;
        var queued = CompleteInitItems.ToArray();
        foreach (var (key, action) in queued)
        {
            action();
            CompleteInitItems.Remove(key);
        }
    }

    // ---- taking items ----

    /// <summary>Takes the item named like a temporary object of <paramref name="name"/>.</summary>
    public void ItemGet(string name, List<SceneObject>? delobj, bool openWin)
    {
        var stand_in = new SceneObject(name);
        try { ItemGet(stand_in, delobj, openWin); }
        finally { stand_in.Destroy(); }
    }

    /// <summary>
    /// Takes the item named like <paramref name="item"/>: with <paramref name="openWin"/> its "get_" dialogue,
    /// the sound, the focus and its close-up; the icon goes into the first free box; the stored state becomes
    /// "AVAILABLE" unless it is "AVAILABLE" or "USED"; the objects of <paramref name="delobj"/> go.
    /// </summary>
    public void ItemGet(SceneObject item, List<SceneObject>? delobj, bool openWin)
    {
        var name = item.Name;
        var parked = AreaLookups.DirectChild(Hiddenbox, name);
        // A full bar refuses the pick-up outright: a parked icon that became the selection could never be
        // used, and its object would already be gone.
        if (parked != null && FirstFreeBox() == null)
        {
            Log.Info(TAG + "/ItemGet: （例外）アイテム欄がいっぱいです。「" + name + "」は取得しません。");
            return;
        }

        if (isThutorial_syokai == 9) StartRoutine(nameof(Thutorial_wait));
        if (isThutorial_nikai == 9 && queryManager != null)
        {
            var cup = queryManager.GetObjectData("item_yunomi");
            var pot = queryManager.GetObjectData("item_kyuusu1");
            if ((cup == "AVAILABLE" && pot == "") || (pot == "AVAILABLE" && cup == "")) StartRoutine(nameof(Thutorial_wait2));
        }
        if (openWin)
        {
            gamecontroller?.SerifShow("get_" + name);
            SoundManager.Instance.playSE("decision28");
        }

        if (parked == null)
        {
            Log.Info(TAG + "/ItemGet: （例外）「" + name + "」のアイコンが「Hiddenbox」にありません。");
            return;
        }
        FocusOffAll();
        var box = FirstFreeBox()!;
        parked.SetParent(box, false);
        // The icon fills its slot: centred in it, and a tap anywhere on the slot lands on the icon.
        parked.Rect.AnchorMin = System.Numerics.Vector2.Zero;
        parked.Rect.AnchorMax = System.Numerics.Vector2.One;
        parked.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        parked.Rect.Stretch();
        var boxImage = box.GetComponent<Image>();
        if (boxImage != null) SetOpacity(boxImage, 1);
        if (openWin) Frame(box, focused: true);

        if (openWin)
        {
            ItemFocusObj = parked;
            upitemcontroller?.open(name);
        }

        if (queryManager != null)
        {
            var stat = queryManager.GetObjectData(name);
            if (stat != "AVAILABLE" && stat != "USED") queryManager.UpdObjectData(name, "AVAILABLE");
        }

        if (delobj != null)
            foreach (var obj in delobj.ToArray())
                if (obj != null && obj.IsAlive) obj.Destroy();
    }

    // ---- icon taps ----

    /// <summary>A tap on an icon: the first selects it, the second opens its close-up, the third puts it down.</summary>
    public void ItemUse(SceneObject icon)
    {
        var boxes = NamedBoxes();
        foreach (var b in boxes) Frame(b, focused: false);
        var closeUp = UpItem?.Find("Hiddens/" + icon.Name);
        var index = Array.IndexOf(boxes, icon.Parent);
        if (icon.Parent == null || index < 0) return;
        for (var i = 0; i < BoxCount; i++)
            if (i != index) isItem_Stat[i][0] = isItem_Stat[i][1] = false;
        var flags = isItem_Stat[index];
        if (!flags[0] && !flags[1])
        {
            flags[0] = true;
            Frame(boxes[index], focused: true);
            ItemFocusObj = icon;
        }
        else if (flags[0] && !flags[1])
        {
            flags[0] = false;
            flags[1] = true;
            Frame(boxes[index], focused: true);
            if (closeUp != null) upitemcontroller?.open(closeUp.Name);
        }
        else
        {
            flags[0] = flags[1] = false;
            Frame(boxes[index], focused: false);
            ItemFocusObj = null;
        }
    }

    /// <summary>Uses the item up: the sound, the focus cleared, the icon destroyed.</summary>
    public void ItemUsed(SceneObject icon)
    {
        SoundManager.Instance.playSE("decision28");
        Frame(icon.Parent, focused: false);
        foreach (var flags in isItem_Stat) flags[0] = flags[1] = false;
        icon.SetParent(null, false);
        icon.Destroy();
        FocusOffAll();
    }

    /// <summary>Sets the image colour's alpha, keeping its red, green and blue.</summary>
    public void SetOpacity(Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    // ---- tutorials ----

    private IEnumerator Thutorial_wait()
    {
        yield return new WaitSeconds(0.2f);
        // Never stacked over the item's view, the dialogue or another window: it waits until all are closed.
        while (gamecontroller is { IsAnythingOpen: true }) yield return null;
        gamecontroller?.TutotialShow();
        PlayerPrefs.SetInt("THUTORIAL_SYOKAI", 1);
        isThutorial_syokai = 1;
    }

    private IEnumerator Thutorial_wait2()
    {
        yield return new WaitSeconds(0.2f);
        // Never stacked over the item's view, the dialogue or another window: it waits until all are closed.
        while (gamecontroller is { IsAnythingOpen: true }) yield return null;
        gamecontroller?.TutotialShow2();
        PlayerPrefs.SetInt("THUTORIAL_NIKAI", 1);
        isThutorial_nikai = 1;
    }

    // Nothing in the inventory starts this one; it stays so a script can start the third tutorial by name.
    private IEnumerator Thutorial_wait3()
    {
        yield return new WaitSeconds(0.2f);
        // Never stacked over the item's view, the dialogue or another window: it waits until all are closed.
        while (gamecontroller is { IsAnythingOpen: true }) yield return null;
        gamecontroller?.TutotialShow3();
        PlayerPrefs.SetInt("THUTORIAL_SANKAI", 1);
    }

    // ---- helpers ----

    /// <summary>The first box, in the order of <see cref="ItemBoxs"/>, without a live child.</summary>
    public SceneObject? FirstFreeBox() => ItemBoxs.FirstOrDefault(b => b != null && !b.Children.Any(c => c.IsAlive));

    private void FocusOffAll()
    {
        foreach (var box in ItemBoxs) Frame(box, focused: false);
    }

    private void Frame(SceneObject? box, bool focused)
    {
        var image = box?.GetComponent<Image>();
        if (image != null) image.Sprite = focused ? itemFocusOnSprite : itemFocusOffSprite;
    }

    private SceneObject?[] NamedBoxes() => new[] { box0, box1, box2, box3, box4, box5, box6, box7, box8, box9 };

    private void SetNamedBox(int i, SceneObject? box)
    {
        switch (i)
        {
            case 0: box0 = box; break;
            case 1: box1 = box; break;
            case 2: box2 = box; break;
            case 3: box3 = box; break;
            case 4: box4 = box; break;
            case 5: box5 = box; break;
            case 6: box6 = box; break;
            case 7: box7 = box; break;
            case 8: box8 = box; break;
            case 9: box9 = box; break;
        }
    }
}
