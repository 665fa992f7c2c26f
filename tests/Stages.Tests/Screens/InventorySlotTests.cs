/*
 * Puts one item into the bar of the loaded game, compares the centres of icon and slot, then taps
 * a point of the slot and expects that icon to become the selected one.
 */
using System.Numerics;
using Core.Objects.Items;
using Stages.Tests.Flow;

namespace Stages.Tests.Screens;

/// <summary>Held items as the player sees and taps them: centred in their slots, the whole slot answering.</summary>
public sealed class InventorySlotTests
{
    /// <summary>
    /// The values are fractions of the slot's width and height: its middle, then points near two
    /// opposite corners.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.9f, 0.85f)]
    public void A_held_item_sits_centred_in_its_slot_and_a_tap_anywhere_on_the_slot_selects_it(float u, float v)
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
        var items = w.Runtime.Scenes.FindFirst<ItemController>()!;
        items.ItemGet("item_chanchanko", null, openWin: false);
        w.Wait(0.5f);
        w.CloseTutorial();

        var box = w.Find("UI/Itembox/box0");
        var icon = w.Find("UI/Itembox/box0/item_chanchanko");
        var slot = box.Rect.WorldBounds;
        var drawn = icon.Rect.WorldBounds;
        Assert.Equal(slot.X + slot.Width / 2, drawn.X + drawn.Width / 2, 1);
        Assert.Equal(slot.Y + slot.Height / 2, drawn.Y + drawn.Height / 2, 1);

        // The tap goes to a point on the screen, not to the icon, so the slot has to answer beyond
        // the drawn picture too.
        w.Runtime.Input.Tap(new Vector2(slot.X + u * slot.Width, slot.Y + v * slot.Height));
        w.Wait(0.3f);
        Assert.Same(icon, items.ItemFocusObj);
    }
}
