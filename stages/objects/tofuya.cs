/*
 * Sells tofu on a button press, deciding by the records of the two coins. OnStart hooks Tofuya to
 * the button; with both coins AVAILABLE it spends them through UseDependItem and shows the
 * purchase line, otherwise it shows a greeting or a hint.
 */
using Core.Data;
using Core.Objects;
using Core.Objects.Items;
using Core.Objects.Scripts;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Stages.Objects;

#pragma warning disable CS8981 // the scene finds this script by its own lower-case name

/// <summary>The tofu seller of the path: he sells for the 100-yen and the 10-yen coin together, and says what is missing.</summary>
public sealed class tofuya : Component
{
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public IGameController? gameController;
    [Inject("itemController")] public ItemController? itemController;

    /// <summary>The first visit is over.</summary>
    public bool once;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Tofuya);

    public void Tofuya()
    {
        var hundred = RecordStates.State(queryManager, "item_100yen");
        var ten = RecordStates.State(queryManager, "item_10yen");
        if (hundred == "AVAILABLE" && ten == "AVAILABLE")
        {
            UseDependItem("item_100yen");
            UseDependItem("item_10yen");
            gameController?.SerifShow("STAGE7_豆腐取得");
            return;
        }
        // The greeting takes precedence over the hints, so a first visit with one coin does not
        // yet say which is missing.
        if (!once)
        {
            once = true;
            gameController?.SerifShow("STAGE7_豆腐屋");
            return;
        }
        // With hundred "AVAILABLE" and ten "" the result is STAGE7_金不足; a pair containing "USED"
        // or null matches no case and shows nothing.
        var block = (hundred, ten) switch
        {
            ("AVAILABLE", "") => "STAGE7_金不足",
            ("", "AVAILABLE") => "STAGE7_金不足2",
            ("", "") => "STAGE7_豆腐屋2",
            _ => null,
        };
        if (block != null) gameController?.SerifShow(block);
    }

    public void UseDependItem(string name)
    {
        queryManager?.UpdObjectData(name, "USED");
        InventoryUse.SafetyItemUse(itemController, name);
    }
}
