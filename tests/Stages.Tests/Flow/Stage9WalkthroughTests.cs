using Core.App;
using Core.Objects.Stage;
using Engine.Core;

namespace Stages.Tests.Flow;

/// <summary>
/// Stage 9 picked on the stage select with stages 1 to 8 behind the player: the dog food and the pet dish
/// made into the dog's dinner, the fed dog letting the watering can go, the can filled at the kitchen sink,
/// the field watered, the story photo, and "下一关" into stage 10.
/// </summary>
public sealed class Stage9WalkthroughTests
{
    private const string CloseUp = "Windows/UpItem/Show/";

    private static readonly string[] StageItems = { "item_dogfood", "item_pet_sara", "item_dogfood_sara", "item_jorro", "item_jorro2" };

    [Fact]
    public void Stage_nine_is_played_from_the_stage_select_through_the_watered_field_into_stage_ten()
    {
        using var w = GameWorld.FromStageSelect(9);

        Assert.Equal("9", w.ChapterNumber());
        Assert.Equal("大黄和菜地", w.ChapterTitle());
        var opening = w.OpenStage();
        Assert.Contains(opening, l => l.Contains("浇水壶放在门口外的小路上", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("狗粮在厨房里", StringComparison.Ordinal));
        Assert.Contains(opening, l => l.Contains("檐廊的地板底下", StringComparison.Ordinal));
        Assert.Empty(StageHeld(w));

        PlayToClear(w);
        Assert.Empty(w.Errors());

        w.PressNextInto(10);
        // Stage 9's steps are replayed: every item it handed out is used up, the full can too, and none
        // comes back to the bar; the fed dog's and the can's copies are gone from the path.
        Assert.All(StageItems, i => Assert.Equal("USED", w.Query.GetObjectData(i)));
        w.OpenStage();
        Assert.Empty(StageHeld(w));
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/G/item_jorro") is { IsAlive: true, ActiveSelf: true });
        Assert.False(w.Runtime.Scenes.Find("Screen/Content/A/item_dogfood") is { IsAlive: true, ActiveSelf: true });
        Assert.Contains("ChapterStartSTAGE10", w.Lines());
        // Stage 10's own objects and lines come with that stage's content; nothing else may complain.
        Assert.All(w.Errors(), e => Assert.True(e.StartsWith("Stage10 set-up", StringComparison.Ordinal) || e.Contains("STAGE10_", StringComparison.Ordinal), e));
    }

    /// <summary>Stage 9's moves, from the end of its opening dialogue to the result window.</summary>
    internal static void PlayToClear(GameWorld w)
    {
        // The fade image starts clear, so each fade darkens the screen gradually rather than snapping to black.
        Assert.Equal(0f, w.Find("MyFade").GetComponent<Engine.UI.Image>()!.Color.A);
        Assert.Contains("狗粮", w.HintText(), StringComparison.Ordinal);
        w.Tap("Screen/Content/B/b_oba");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("把狗粮倒进饭盆里", StringComparison.Ordinal));

        // The path: the hungry dog guards the can and wants more than a bare hand.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "Screen/Content/D/next");
        Assert.True(w.Shown("Screen/Content/G/dog"));
        Assert.False(w.Shown("Screen/Content/G/dog2"));
        w.Tap("Screen/Content/G/item_jorro");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("护着浇水壶", StringComparison.Ordinal));
        Assert.Equal("", w.Query.GetObjectData("item_jorro"));
        Assert.True(w.Shown("Screen/Content/G/item_jorro"));
        w.Tap("Screen/Content/G/dog");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("饭盆里", StringComparison.Ordinal));
        Go(w, "Screen/Content/G/next");

        // The kitchen's dog food, the dish under the veranda floor.
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        w.Tap("Screen/Content/A/item_dogfood");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("狗粮", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_dogfood"));
        CloseItem(w);
        Assert.False(w.Shown("Screen/Content/A/item_dogfood"));
        Assert.Contains("饭盆", w.HintText(), StringComparison.Ordinal);
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        w.Tap("Screen/Content/E/e_yukashita");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_e_yukashita"));
        w.Tap("Windows/UpWindow/Show/w_e_yukashita/item_pet_sara");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("饭盆", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_pet_sara"));
        CloseItem(w);
        Assert.False(w.Shown("Windows/UpWindow/Show/w_e_yukashita/item_pet_sara"));
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);
        Assert.Equal(new[] { "item_dogfood", "item_pet_sara" }, StageHeld(w).Order().ToArray());

        // The dog food poured into the dish in the item bar.
        Assert.Contains("倒进饭盆", w.HintText(), StringComparison.Ordinal);
        OpenCloseUp(w, "item_pet_sara");
        Select(w, "item_dogfood");
        w.Tap(CloseUp + "item_pet_sara");
        var mixed = w.ReadDialogue(); Assert.True(mixed.Any(l => l.Contains("满满一盆", StringComparison.Ordinal)), w.Shown(CloseUp + "item_pet_sara") + " " + w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj?.Name + "\n" + string.Join("\n", w.Lines().TakeLast(25)));
        Assert.Equal("USED", w.Query.GetObjectData("item_dogfood"));
        Assert.Equal("USED", w.Query.GetObjectData("item_pet_sara"));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_dogfood_sara"));
        CloseItem(w);
        Assert.Equal(new[] { "item_dogfood_sara" }, StageHeld(w));

        // The dog eats behind the fade and lets the can go.
        Go(w, "Screen/Content/E/next");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "Screen/Content/D/next");
        Select(w, "item_dogfood_sara");
        w.Tap("Screen/Content/G/dog");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("开饭啦", StringComparison.Ordinal));
        Assert.Equal("USED", w.Query.GetObjectData("item_dogfood_sara"));
        w.Wait(1.5f);
        Assert.True(w.Shown("Screen/Content/G/dog2"));
        Assert.False(w.Shown("Screen/Content/G/dog"));
        Assert.False(w.Shown("MyFade"));
        w.Tap("Screen/Content/G/item_jorro");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("空空的浇水壶", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_jorro"));
        CloseItem(w);
        Assert.False(w.Shown("Screen/Content/G/item_jorro"));

        // The empty can refused by the field, then filled at the kitchen sink.
        Go(w, "Screen/Content/G/next");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/LeftBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Assert.True(w.Shown("Screen/Content/F/kanban"));
        // The empty can in hand: the field wants water.
        Select(w, "item_jorro");
        w.Tap("Screen/Content/F/mizuyari");
        Assert.Contains(w.ReadDialogue(), l => l.Contains("浇水壶里是空的", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_jorro"));
        Go(w, "Screen/Content/F/next");
        Go(w, "Screen/Content/E/next");
        Go(w, "UI/MoveArea/LeftBtn");
        w.Tap("Screen/Content/A/a_sink");
        w.Wait(0.6f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_sink"));
        Select(w, "item_jorro");
        w.Tap("Windows/UpWindow/Show/w_a_sink");
        Assert.Equal("USED", w.Query.GetObjectData("item_jorro"));
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_sink/jorro"));
        // The sink's lines, the fade that fills the can, the full can's lines, then the full can in hand.
        var filling = w.ReadDialogue();
        Assert.Contains(filling, l => l.Contains("拧开水龙头", StringComparison.Ordinal));
        w.Wait(1.5f);
        Assert.True(w.Shown("Windows/UpWindow/Show/w_a_sink/jorro2"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_a_sink/jorro"));
        var filled = w.ReadDialogue();
        Assert.Contains(filled, l => l.Contains("沉甸甸", StringComparison.Ordinal));
        Assert.Contains(filled, l => l.Contains("装满水的浇水壶", StringComparison.Ordinal));
        Assert.Equal("AVAILABLE", w.Query.GetObjectData("item_jorro2"));
        Assert.False(w.Shown("Windows/UpWindow/Show/w_a_sink/jorro2"));
        CloseItem(w);
        Assert.Equal(new[] { "item_jorro2" }, StageHeld(w));
        Assert.Contains("菜地", w.HintText(), StringComparison.Ordinal);
        w.Tap("Windows/UpWindow/Back");
        w.Wait(0.6f);

        // The field is watered behind the fade; 奶奶's photo, then the result.
        Go(w, "UI/MoveArea/RightBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Go(w, "UI/MoveArea/BottomBtn");
        Select(w, "item_jorro2");
        w.Tap("Screen/Content/F/mizuyari");
        w.Wait(1.5f);
        Assert.True(w.Shown("Screen/Content/F/water"));
        Assert.Empty(StageHeld(w));
        Assert.Contains(w.ReadDialogue(), l => l.Contains("拍张照片", StringComparison.Ordinal));
        w.Wait(1.5f);
        w.TapThroughStoryPhoto(9, "dog2");
        w.Wait(1.5f);
        Assert.Contains("大黄", w.Find("ResultWindow/UI_ResultBase/Message").GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
    }

    private static void Go(GameWorld w, string button)
    {
        w.Tap(button);
        w.Wait(1.2f);
    }

    // An icon already selected stays so: a second tap would open its close-up.
    private static void Select(GameWorld w, string item, bool again = false)
    {
        if (!again && w.Runtime.Scenes.FindFirst<Core.Objects.Items.ItemController>()!.ItemFocusObj is { IsAlive: true, Name: var held } && held == item) return;
        w.Tap(IconPath(w, item));
        w.Wait(0.3f);
    }

    private static void OpenCloseUp(GameWorld w, string item)
    {
        // Whether the icon is already selected depends on the slot it came to: tap until it opens.
        for (var i = 0; i < 3 && !w.Shown(CloseUp + item); i++) Select(w, item, again: true);
        w.Wait(0.6f);
        Assert.True(w.Shown(CloseUp + item));
    }

    // The stage's own items in the bar; what earlier stages' rows may leave there is theirs.
    private static List<string> StageHeld(GameWorld w) => w.HeldItems().Where(StageItems.Contains).ToList();

    private static string IconPath(GameWorld w, string item)
    {
        var icon = w.Find("UI/Itembox").Children.Where(b => b.IsAlive).SelectMany(b => b.Children).FirstOrDefault(i => i.IsAlive && i.Name == item)
            ?? throw new InvalidOperationException($"'{item}' is not in the inventory.");
        return "UI/Itembox/" + icon.Parent!.Name + "/" + item;
    }

    private static void CloseItem(GameWorld w)
    {
        w.Wait(0.5f);
        w.CloseTutorial();
        w.Wait(0.2f);
        if (w.Shown("Windows/UpItem/Close")) w.Tap("Windows/UpItem/Close");
        w.Wait(0.6f);
    }
}
