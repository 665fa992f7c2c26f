/*
 * Runs the stove from four tap areas wired in OnStart, with progress kept in the stored records of
 * the oil case, the filled case and the matches. The lid handlers only set toggle, and a watch on
 * it swaps the open and closed objects. The fuel area hands out the empty case and later takes the
 * filled one. The fire area lights the stove only once the filled case's record is "USED", then
 * stores "Torch", from which InitTask picks the picture.
 */
using Core.App;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Drawing;
using Engine.Injection;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Objects;

/// <summary>
/// The living room's kerosene stove. On stage 3 the player opens its lid, takes out the empty oil case,
/// brings it back filled and lights the stove with the matches; before and after that stage the lid and
/// the fire only answer with a line.
/// </summary>
public sealed class b_stove : item_common
{
    /// <summary>The lid is open.</summary>
    public bool toggle;

    public SceneObject? Opened;
    public SceneObject? Closed;
    public Button? OpenAreaButton;
    public Button? CloseAreaButton;
    public Button? FuelAreaButton;
    public Button? FireAreaButton;

    /// <summary>The stove with its tank taken out.</summary>
    public SceneObject? TankOff;

    public Image? Stove;

    /// <summary>Unlit 0, lit 1.</summary>
    public Sprite?[] StoveSprites = Array.Empty<Sprite?>();

    [Inject("DenyScreen")] public SceneObject? DenyScreen;

    private int Stage => (gameController?.StageNo ?? 0);

    protected override void OnStart()
    {
        TankOff?.SetActive(false);
        OpenAreaButton?.OnClick.AddListener(ToggleOpen);
        CloseAreaButton?.OnClick.AddListener(ToggleClose);
        FuelAreaButton?.OnClick.AddListener(OnClickFuelArea);
        FireAreaButton?.OnClick.AddListener(OnClickFireArea);
        // The lid's look follows toggle, so taps and the delayed closing after refuelling need
        // only set the field.
        Runtime.Current.Watches.Watch(this, () => toggle, open =>
        {
            Opened?.SetActive(open);
            Closed?.SetActive(!open);
        });
    }

    public override void InitTask(string stat)
    {
        var lit = stat == "Torch" ? 1 : 0;
        // With fewer pictures than the state needs, the current one stays: "Torch" gives index 1,
        // which requires two entries.
        if (Stove != null && lit < StoveSprites.Length) Stove.Sprite = StoveSprites[lit];
    }

    public void ToggleOpen()
    {
        if (Stage <= 2) gameController?.SerifShow("STAGE2_ストーブ燃料開閉禁止1");
        else if (Stage == 3) toggle = true;
        else gameController?.SerifShow("STAGE3_ストーブ点灯");
    }

    public void ToggleClose() => toggle = false;

    /// <summary>
    /// The order of checks matters: an empty case in the inventory only gets a line, having neither
    /// case gives the empty one, and a filled case must also be the focused item, otherwise the tap
    /// does nothing.
    /// </summary>
    public void OnClickFuelArea()
    {
        if (ItemExist("item_oilcase"))
        {
            gameController?.SerifShow("STAGE3_灯油ケース空");
            return;
        }
        if (!ItemExist("item_oilcase_fill"))
        {
            itemController?.ItemGet("item_oilcase", null, true);
            TankOff?.SetActive(true);
            return;
        }
        if (FocusedItem() != "item_oilcase_fill") return;
        DenyScreen?.SetActive(true);
        UseDependItem("item_oilcase_fill");
        TankOff?.SetActive(false);
        // The filled case is in for good: the lid must not open again.
        var lid = OpenAreaButton?.GetComponent<Image>();
        if (lid != null) lid.RaycastTarget = false;
        // Counted from the tap, the lid closes at 0.5 s; at 1 s DenyScreen goes away and the line
        // appears. Unscaled time keeps this running whatever the time scale.
        Tween.DelayedCall(0.5f, () =>
        {
            toggle = false;
            Tween.DelayedCall(0.5f, () =>
            {
                DenyScreen?.SetActive(false);
                gameController?.SerifShow("STAGE3_灯油投入");
            }, unscaled: true).SetTarget(SceneObject);
        }, unscaled: true).SetTarget(SceneObject);
    }

    public void OnClickFireArea()
    {
        if (Stage >= 4)
        {
            gameController?.SerifShow("STAGE3_ストーブ点灯");
            return;
        }
        if (FocusedItem() == "item_match" && ItemExist("item_match"))
        {
            var o = RecordStates.State(queryManager, "item_oilcase");
            var k = RecordStates.State(queryManager, "item_oilcase_fill");
            // The filled case's record decides first; the empty case's matters only while that is
            // "". For example, "" with "AVAILABLE" means the case is out but unfilled. Any other
            // state falls through to DefaultAnswer.
            switch (k)
            {
                case "AVAILABLE":
                    gameController?.SerifShow("STAGE3_灯油ケースなし");
                    return;
                case "USED":
                    UseDependItem("item_match");
                    SetSelfState("Torch");
                    InitTask("Torch");
                    gameController?.SerifShow("STAGE3_ストーブつく");
                    return;
                case "" when o == "":
                    gameController?.SerifShow("STAGE3_灯油ケース空");
                    return;
                case "" when o is "AVAILABLE" or "USED":
                    gameController?.SerifShow("STAGE3_灯油ケースなし");
                    return;
            }
        }
        DefaultAnswer();
    }

    private void DefaultAnswer()
    {
        // All three records must be "USED" for the burning line; a missing row reads as "" and so
        // counts as unlit.
        var done = new[] { "item_oilcase", "item_match", "item_oilcase_fill" }.All(n => RecordStates.State(queryManager, n) == "USED");
        gameController?.SerifShow(done ? "STAGE3_ストーブ点灯" : "STAGE3_ストーブ消灯");
    }

    /// <summary>
    /// A focused icon that is no longer alive counts as no focus.
    /// </summary>
    private string? FocusedItem() => itemController?.ItemFocusObj is { IsAlive: true } icon ? icon.Name : null;
}
