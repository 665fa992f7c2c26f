using Core.Objects.Stage;
using System.Globalization;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Story;
using Engine.Core;
using Stages.Areas;
using Stages.Tests.Flow;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>
/// The shipped content checked stage by stage: sheets against the scripts that read them, and each
/// playable stage played in the headless game (every area it reaches, every shown object tapped once).
/// A stage is checked once it has a row in <see cref="Playable"/>.
/// </summary>
public sealed class ContentCheckTests
{
    /// <summary>One playable stage: what its scripts read and show, and how a player gets through it.</summary>
    /// <param name="Ready">What a player must do first before any area but the first can be reached (stage 6: wake the grandmother).</param>
    public sealed record StageContent(int Number, string[] NamesRead, string[] Keys, Action<GameWorld> PlayToClear, Action<GameWorld>? Ready = null);

    /// <summary>
    /// The stages that can be played to their clear, in order. Add a stage here when its content is whole:
    /// the records its scripts read (the objects they sit on, the items they want or give, what they look
    /// up), the dialogue keys its scripts, records, guards and people show, and its walkthrough's moves.
    /// The opening block and the "get_" block of every item the stage hands out are checked without listing.
    /// </summary>
    public static readonly StageContent[] Playable =
    {
        new(1,
            NamesRead: new[] { "b_oba", "item_chanchanko", "item_yunomi", "item_kyuusu1" },
            Keys: new[]
            {
                "STAGE1_おばあちゃんちゃんこなし", "STAGE1_おばあちゃんちゃんこ", "STAGE1_入口_神社の人", "STAGE1_入口_神社の人_1",
                "STAGE2_ストーブ燃料開閉禁止1", "STAGE3_ストーブ消灯", "電気消さない",
            },
            Stage1WalkthroughTests.PlayToClear),
        new(2,
            NamesRead: new[] { "b_oba", "a_sink", "item_yunomi", "item_kyuusu1", "item_kyuusu2" },
            Keys: new[]
            {
                "STAGE2_おばあお茶なし", "STAGE2_おばあお茶", "STAGE2_宮司", "STAGE2_子供タップ時",
                "STAGE2_ストーブ燃料開閉禁止1", "STAGE3_ストーブ消灯", "電気消さない",
            },
            Stage2WalkthroughTests.PlayToClear),
        new(3,
            NamesRead: new[]
            {
                "b_oba", "b_stove", "c_tsubo", "item_oilcase", "item_oilcase_fill", "item_oiltank", "item_pump", "item_pump_fill",
                "item_match", "item_key", "item_wetmop",
            },
            Keys: new[]
            {
                "STAGE3_おばあちゃん", "STAGE3_掃除の人", "STAGE3_掃除完了", "STAGE3_子供", "STAGE3_灯油ケース空", "STAGE3_灯油ケースなし",
                "STAGE3_灯油投入", "STAGE3_ストーブ消灯", "STAGE3_ストーブ点灯", "STAGE3_ストーブつく",
            },
            Stage3WalkthroughTests.PlayToClear),
        new(4,
            NamesRead: new[]
            {
                "b_oba", "item_book", "item_glass", "item_memo1", "item_memo2", "item_memo3", "b_storage", "b_storage_inputbox",
                "item_cardboard", "item_mofu", "item_makura_cover",
            },
            Keys: new[]
            {
                "STAGE4_えほんなし", "STAGE4_おばあ絵本", "STAGE4_めがねなし", "STAGE4_おばあ眼鏡",
                "段ボール禁止共通", "ふとん禁止共通", "枕カバー共通",
            },
            Stage4WalkthroughTests.PlayToClear),
        new(5,
            NamesRead: new[]
            {
                "b_oba", "item_futo", "item_letter", "b_tvboard", "b_tvboard_inputbox", "b_tvboard2_inputbox", "item_cutter",
                "item_cardboard", "item_step", "step_use", "item_makura_cover", "item_mofu", "futon_use",
            },
            Keys: new[]
            {
                "STAGE5_封筒確認", "STAGE5_ダンボール_開いた", "STAGE5_ダンボール_開かない", "STAGE5_カッター危険", "STAGE5_枕カバー_届かない",
                "STAGE5_敷布団_毛布使用", "STAGE5_枕_枕カバー使用", "STAGE5_布団完成", "STAGE5_宮司", "STAGE5_おばあちゃん", "子供共通",
            },
            Stage5WalkthroughTests.PlayToClear),
        new(6,
            NamesRead: new[] { "b_swich", "c_swich", "d_swich", "d_wc", "d_wc_inputbox" },
            Keys: new[]
            {
                "STAGE6_おばあタップ１回目", "STAGE6_おばあタップ２回目", "STAGE6_おばあ睡眠中", "STAGE6_真っ暗",
                "STAGE6_掃除の人", "STAGE6_トイレオープン",
            },
            Stage6WalkthroughTests.PlayToClear,
            Ready: Stage6WalkthroughTests.WakeGrandmother),
        new(7,
            NamesRead: new[]
            {
                "b_oba", "item_piggybank", "item_100yen", "item_shovel", "item_treasurebox", "f_treasurebox_inputbox", "item_10yen", "g_jizo",
            },
            Keys: new[]
            {
                "STAGE7_おばあちゃん", "STAGE7_貯金箱", "STAGE7_宝箱", "STAGE7_土山ハズレ", "STAGE7_土山スコップなし", "STAGE7_豆腐屋",
                "STAGE7_豆腐屋2", "STAGE7_金不足", "STAGE7_金不足2", "STAGE7_豆腐取得", "地蔵禁止共通", "貯金箱禁止共通",
            },
            Stage7WalkthroughTests.PlayToClear),
        new(8,
            NamesRead: new[]
            {
                "b_oba", "item_tong", "item_flowerred", "item_floweryellow", "item_flowerblue", "item_kitchenkey", "item_flashlight",
                "item_flowerkabin", "a_kitchenbottom", "c_tsubo2", "g_jizo",
            },
            Keys: new[]
            {
                "STAGE8_おばあちゃん", "STAGE8_宮司", "STAGE8_お供物", "STAGE8_お供物完了", "STAGE8_壺真っ暗", "STAGE8_青い花届かない",
                "キッチンコンロ鍵共通", "地蔵禁止共通", "子供共通",
            },
            Stage8WalkthroughTests.PlayToClear),
        new(9,
            NamesRead: new[]
            {
                "b_oba", "item_dogfood", "item_pet_sara", "item_dogfood_sara", "item_jorro", "item_jorro2", "a_sink", "e_yukashita",
                "dog", "mizuyari",
            },
            Keys: new[]
            {
                "STAGE9_おばあちゃん", "STAGE9_犬", "STAGE9_犬ごはん", "STAGE9_犬拒否", "STAGE9_じょうろ水", "STAGE9_じょうろ水完了",
                "STAGE9_じょうろ水なし", "STAGE9_土", "STAGE9_土水", "子供共通",
            },
            Stage9WalkthroughTests.PlayToClear),
        new(10,
            NamesRead: new[] { "b_oba", "item_kasa", "item_kutu", "d_getabako", "d_getabako_inputbox", "mizuyari", "item_jorro2" },
            Keys: new[] { "STAGE9_畑水完了", "子供共通", "地蔵禁止共通" },
            Stage10WalkthroughTests.PlayToClear),
        new(11,
            NamesRead: new[]
            {
                "b_oba", "item_ami", "item_mushikago", "item_katori", "kuwagata1", "kuwagata2", "batta1", "batta2", "batta3", "semi1",
                "b_tvboard", "b_tvboard_inputbox", "b_tvboard2_inputbox", "e_yukashita",
            },
            Keys: new[]
            {
                "STAGE11_おばあちゃん", "STAGE11_虫捕獲", "STAGE11_クワガタ網なし", "STAGE11_セミ網なし", "STAGE11_バッタ網なし",
                "STAGE11_虫籠なし", "子供共通",
            },
            Stage11WalkthroughTests.PlayToClear),
        new(12,
            NamesRead: new[]
            {
                "b_oba", "item_gakubuchi_zokin", "gakubuchi_yogore", "c_gakubuchi", "c_washitsudana_inputbox", "item_hasami", "item_kaya",
                "item_kaya2", "kaya_touch", "futon_use",
            },
            Keys: new[]
            {
                "STAGE12_おばあちゃん", "STAGE12_絵汚れあり", "STAGE12_絵汚れなし", "STAGE12_蚊帳紐あり", "STAGE12_蚊帳完了", "子供共通",
            },
            Stage12WalkthroughTests.PlayToClear),
        new(13,
            NamesRead: new[]
            {
                "b_oba", "a_komebitsu", "a_komebitsu_inputbox", "item_masu", "a_suihanki", "a_bowl_all", "a_bowl_1", "a_bowl_2", "a_bowl_3",
                "a_bowl_4", "item_ochawan_komenashi", "item_ochawan_komeari", "item_zokin", "item_baketsu", "item_flowerkabin", "g_jizo",
            },
            Keys: new[]
            {
                "STAGE13_おばあちゃん", "STAGE13_おばあちゃん一緒", "STAGE13_よごれ", "STAGE13_雑巾禁止", "STAGE13_お供え禁止",
                "STAGE13_地蔵全て完了", "地蔵禁止共通", "子供共通",
            },
            Stage13WalkthroughTests.PlayToClear),
        new(14,
            NamesRead: new[]
            {
                "b_oba", "item_postcard", "item_letterpack", "item_letterhint", "b_tvboard", "b_tvboard_inputbox", "b_tvboard2_inputbox",
                "b_tv_unlock", "item_pencase", "b_pencase_inputbox", "item_crayon", "item_postcard2",
            },
            Keys: new[]
            {
                "STAGE14_おばあちゃん券なし", "STAGE14_おばあちゃん券あり", "STAGE14_引き出しあかない", "STAGE14_引き出し解除", "子供共通",
            },
            Stage14WalkthroughTests.PlayToClear),
        new(15,
            NamesRead: new[] { "b_swich", "c_swich", "d_swich", "d_wc", "d_wc_inputbox", "c_tsubo", "g_jizo", "item_flowerkabin" },
            Keys: new[]
            {
                "STAGE6_おばあタップ１回目", "STAGE15_おばあタップ２回目", "STAGE6_真っ暗", "電気消さない", "トイレ不要", "地蔵禁止共通", "子供共通",
            },
            Stage15WalkthroughTests.PlayToClear),
    };

    /// <summary>The last stage: it writes nothing, and its end loads the ending instead of a result window.</summary>
    public const int LastStage = 15;

    /// <summary>The areas each stage reaches by the move buttons and the "next" buttons, by the areas' button tables.</summary>
    public static readonly IReadOnlyDictionary<int, string> AreasReached = new Dictionary<int, string>
    {
        [1] = "B", [2] = "AB", [3] = "ABCD", [4] = "ABCDE", [5] = "ABCDE", [6] = "BCD",
        [7] = "ABCDEFG", [8] = "ABCDEFG", [9] = "ABCDEFG", [10] = "ABCDEFG", [11] = "ABCDEFG",
        [12] = "ABCDEFG", [13] = "ABCDEFG", [14] = "ABCDEFG", [15] = "ABCDEFG",
    };

    public static TheoryData<int> Stages => new(Playable.Select(s => s.Number));

    private static StageContent Of(int stage) => Playable.Single(s => s.Number == stage);

    private static IEnumerable<string[]> StepsUpTo(int stage) =>
        Steps.Where(s => s[5] != "STAGE" && int.Parse(s[6], CultureInfo.InvariantCulture) <= stage);

    private static IEnumerable<string> ItemsGiven(int stage) =>
        StageSteps(stage).Where(s => s[0].StartsWith("item_", StringComparison.Ordinal) && s[1] == "AVAILABLE").Select(s => s[0]).Distinct();

    private static IEnumerable<string> AllKeys(int stage) =>
        Of(stage).Keys.Prepend($"STAGE{stage}_ノベル").Concat(ItemsGiven(stage).Select(i => "get_" + i)).Distinct();

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_name_a_script_reads_or_a_step_writes_has_a_record(int stage)
    {
        var records = Records.Select(r => r[1]).ToHashSet();
        var missing = Of(stage).NamesRead.Concat(StageSteps(stage).Select(s => s[0])).Where(n => !records.Contains(n)).Distinct().ToList();
        Assert.True(missing.Count == 0, $"Stage {stage}: OBJECTDATA has no row for {string.Join(", ", missing)}.");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_key_the_stage_shows_has_a_whole_block_whose_events_have_a_receiver(int stage)
    {
        var script = typeof(global::Stages.Stages.Stage1).Assembly.GetType($"Stages.Stages.Stage{stage}")!;
        Assert.NotNull(script);
        foreach (var key in AllKeys(stage))
        {
            var (start, end) = SerifBlockLookup.Find(Dialogue, key);
            Assert.True(start > 0 && end > start, $"Stage {stage}: the dialogue sheet has no whole block '{key}'.");
            for (var row = start; row < end; row++)
            {
                var fields = Dialogue[row];
                Assert.True(fields.Count >= 9, $"'{key}', row {row}: {fields.Count} fields, nine needed.");
                if (!fields[5].StartsWith("event:", StringComparison.Ordinal)) continue;
                var name = fields[5]["event:".Length..];
                var answered = script.GetMethod(name, Type.EmptyTypes) != null || typeof(Core.Story.Driver.Game).GetMethod(name, Type.EmptyTypes) != null;
                Assert.True(answered, $"'{key}', row {row}: neither {script.Name} nor the GAME object has the event '{name}'.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_step_points_at_a_hint_row_with_a_nudge_and_an_answer(int stage)
    {
        Assert.Contains(Steps, s => s[0] == $"STAGE{stage}" && s[5] == "STAGE");
        if (stage == LastStage)
        {
            // Nothing is written on the last stage, so its hint is row 0, the row no step carries.
            Assert.Empty(StageSteps(stage));
            Assert.True(Hints[0].Count >= 2 && Hints[0][1].Length > 0, "Hint row 0, the last stage's hint, has no text.");
            return;
        }
        Assert.NotEmpty(StageSteps(stage));
        foreach (var step in StageSteps(stage))
        {
            var no = int.Parse(step[5], CultureInfo.InvariantCulture);
            Assert.True(no > 0 && no < Hints.Count && Hints[no].Count >= 4 && Hints[no][1].Length > 0 && Hints[no][3].Length > 0,
                $"Stage {stage}: step {step[0]} {step[1]} points at hint row {no}, which has no nudge and answer.");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void At_most_ten_items_are_held_at_any_step_and_none_is_left_for_the_next_stage(int stage)
    {
        var states = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var step in StepsUpTo(stage))
        {
            states[step[0]] = step[1];
            var held = states.Where(s => s.Key.StartsWith("item_", StringComparison.Ordinal) && s.Value == "AVAILABLE").Select(s => s.Key).ToList();
            Assert.True(held.Count <= 10, $"Stage {step[6]}, step {step[0]} {step[1]}: {held.Count} items held ({string.Join(", ", held)}).");
        }
        Assert.All(ItemsGiven(stage), item => Assert.True(states[item] == "USED", $"Stage {stage} leaves '{item}' {states[item]} for the next stage."));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_chapter_card_and_the_result_have_the_stage_s_own_text(int stage)
    {
        var texts = new List<string>();
        // The last stage ends in the ending, not in the result window.
        foreach (var path in stage == LastStage ? new[] { "ChapterWindow/Title" } : new[] { "ChapterWindow/Title", "ResultWindow/UI_ResultBase/Message" })
        {
            var caption = Scene.At(path).Components.Single(c => c.Type == "StageCaption").Fields.GetProperty("Lines").EnumerateArray()
                .Where(l => l.GetProperty("Stage").GetInt32() == stage).Select(l => l.GetProperty("Text").GetString()).SingleOrDefault();
            Assert.False(string.IsNullOrWhiteSpace(caption), $"Stage {stage} has no text of its own on '{path}'.");
            texts.Add(caption!);
        }
        if (stage == LastStage) return;
        foreach (var other in Playable.Where(p => p.Number < stage))
            Assert.DoesNotContain(Scene.At("ResultWindow/UI_ResultBase/Message").Components.Single(c => c.Type == "StageCaption").Fields.GetProperty("Lines").EnumerateArray()
                .Where(l => l.GetProperty("Stage").GetInt32() == other.Number).Select(l => l.GetProperty("Text").GetString()), t => t == texts[1]);
    }

    [Fact]
    public void Every_item_has_an_icon_with_a_button_and_a_close_up()
    {
        var icons = Scene.At("UI/Hiddenbox");
        var closeUps = Scene.At("Windows/UpItem/Hiddens");
        var items = Records.Where(r => r[4] == "Get").Select(r => r[1]).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.True(icons.Child(item) is { } icon && icon.Has("Image") && icon.Has("Button"), $"'{item}' has no icon with a button in UI/Hiddenbox.");
            Assert.True(closeUps.Child(item) is { } up && up.Has("Image"), $"'{item}' has no close-up in Windows/UpItem/Hiddens.");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_stage_reaches_exactly_its_areas_and_its_people_with_lines_of_its_own_stand_in_them(int stage)
    {
        using var w = StartAt(stage);
        var map = new AreaMap(w);
        var reached = map.Explore();
        Assert.Equal(AreasReached[stage], string.Concat(reached.Order()));
        foreach (var person in new Func<PersonScript>[] { () => new humanA(), () => new humanB(), () => new humanC() })
        {
            var p = person();
            if (p.Block(stage)?.StartsWith($"STAGE{stage}_", StringComparison.Ordinal) != true) continue;
            var name = p.GetType().Name;
            var stands = reached.Any(a => w.Runtime.Scenes.Find($"Screen/Content/{a}/{name}") is { ActiveSelf: true });
            Assert.True(stands, $"Stage {stage}: {name} has a line of this stage but stands in none of the areas {string.Concat(reached)}.");
        }
        Assert.Empty(w.Errors());
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_shown_object_of_every_reached_area_tapped_once_logs_no_error_and_a_taken_item_leaves_no_copy(int stage)
    {
        using var w = StartAt(stage);
        var map = new AreaMap(w);
        // The ways between the areas are learnt first, so going to an area follows a known way.
        map.Explore();
        var tapped = 0;
        // On the last stage her second tap is the finale: she is woken last, in her own room, once
        // everything else has been tapped.
        var areas = stage == LastStage ? AreasReached[stage].Replace("C", "", StringComparison.Ordinal) + "C" : AreasReached[stage];
        foreach (var area in areas)
        {
            if (Over(w)) break;
            map.GoTo(area.ToString());
            var objects = Shown(w.Find($"Screen/Content/{area}"));
            if (stage == LastStage) objects = objects.OrderBy(o => w.Runtime.Input.Raycast(o.Rect.WorldCenter)?.Name == "oba_tap").ToList();
            foreach (var obj in objects)
            {
                if (Over(w)) break;
                if (!obj.IsAlive || !obj.ActiveInHierarchy) continue;
                map.GoTo(area.ToString());
                Settle(w);
                Unfocus(w);
                TapAndCheck(w, obj, stage);
                tapped++;
                foreach (var inner in OpenWindowObjects(w))
                {
                    if (!inner.IsAlive || !inner.ActiveInHierarchy) continue;
                    TapAndCheck(w, inner, stage);
                    tapped++;
                }
                CloseAll(w);
            }
        }
        Assert.True(tapped > 3, $"Stage {stage}: only {tapped} objects were tapped.");
        var errors = w.Errors();
        Assert.True(errors.Count == 0, $"Stage {stage}:\n{string.Join("\n", errors)}");
        Assert.DoesNotContain(w.Lines(), l => l.Contains("が見つかりません", StringComparison.Ordinal));
    }

    /// <summary>
    /// The game at the given stage's first block, picked from the stage select on a save where the stages
    /// before it are cleared (their steps replayed at the stage start). Playing the earlier stages through
    /// instead is the whole-game test's business; here it would make each stage cost all the ones before it.
    /// </summary>
    private static GameWorld StartAt(int stage)
    {
        GameWorld w;
        if (stage > 1) w = GameWorld.FromStageSelect(stage);
        else
        {
            // A new player has no stage select yet: the first stage is the one the game scene starts with.
            w = new GameWorld();
            w.LoadGame();
            w.Wait(2f);
        }
        // The last stage's card shows no number.
        Assert.Equal(stage == LastStage ? "" : stage.ToString(CultureInfo.InvariantCulture), w.ChapterNumber());
        w.OpenStage();
        Of(stage).Ready?.Invoke(w);
        // An opening may hand over an item and show it close up; the player closes it before moving on.
        CloseAll(w);
        return w;
    }

    /// <summary>Whether the stage is over: its result is up, or (the last stage) the game has left for the ending.</summary>
    private static bool Over(GameWorld w)
    {
        for (var i = 0; i < 10 && w.Scene == "Game" && w.Shown("DenyScreen"); i++) w.Wait(0.5f);
        return w.Scene != "Game" || w.Shown("ResultWindow");
    }

    // Shown objects of an area, parents before children; the move buttons are the map's business.
    private static List<SceneObject> Shown(SceneObject root) =>
        root.Children.Where(c => c.ActiveInHierarchy && c.Name != "next").SelectMany(c => Shown(c).Prepend(c)).ToList();

    private static List<SceneObject> OpenWindowObjects(GameWorld w)
    {
        var show = w.Runtime.Scenes.Find("Windows/UpWindow/Show");
        return show == null ? new() : show.Children.Where(c => c.IsAlive && c.ActiveInHierarchy).SelectMany(Shown).ToList();
    }

    private static void TapAndCheck(GameWorld w, SceneObject obj, int stage)
    {
        // What answers a tap takes it where it is drawn: nothing drawn over it covers its middle. A running
        // sequence's tap blocker is waited out first, as a player would; a light switch's own darkness
        // overlay carries the switch's tap area on purpose.
        if (obj.Components.Any(c => c is Engine.Input.IPointerClickHandler or Engine.Input.IPointerDownHandler))
        {
            for (var i = 0; i < 10 && w.Shown("DenyScreen"); i++) w.Wait(0.5f);
            var hit = w.Runtime.Input.Raycast(obj.Rect.WorldCenter);
            var lands = hit;
            while (lands != null && lands != obj) lands = lands.Parent;
            var ownOverlay = hit != null && hit.Path.StartsWith(obj.Path + "_on/", StringComparison.Ordinal);
            Assert.True(lands == obj || ownOverlay, $"Stage {stage}: a tap on the middle of '{obj.Path}' lands on '{hit?.Path}'.");
        }
        var before = w.Query.GetObjectDataAll();
        w.Runtime.Input.TapObject(obj);
        w.T.Step(1);
        w.Wait(0.7f);
        Settle(w);
        var after = w.Query.GetObjectDataAll();
        foreach (var (name, state) in after)
        {
            if (!name.StartsWith("item_", StringComparison.Ordinal) || state != "AVAILABLE" || before.GetValueOrDefault(name) == "AVAILABLE") continue;
            var copies = Copies(w, name);
            Assert.True(copies.Count == 0, $"Stage {stage}: after '{name}' was taken (by a tap on '{obj.Path}'), copies stay: {string.Join(", ", copies)}.");
        }
    }

    // Every scene copy of an item, in the areas (the section shown or the ones set aside) and in the
    // close-up windows (open or closed), that is drawn or will be when its area or window comes up.
    private static List<string> Copies(GameWorld w, string item) =>
        new[] { "Screen", "Windows/UpWindow" }.Select(w.Find).SelectMany(Descendants)
            .Where(o => o.IsAlive && o.Name == item && !Hidden(o)).Select(o => o.Path).ToList();

    // Hidden by its own switch or a parent's, short of the containers that only hold areas and windows away.
    private static bool Hidden(SceneObject o)
    {
        for (var p = o; p != null && p.Name is not ("Screen" or "Evacuation" or "UpWindow"); p = p.Parent)
        {
            var window = p.Parent?.Parent?.Name == "Hiddens" || p.Parent?.Name is "Hiddens" or "Show";
            if (!window && !p.ActiveSelf) return true;
        }
        return false;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>Reads away a dialogue and closes a tutorial, as a player does after a tap.</summary>
    private static void Settle(GameWorld w)
    {
        for (var i = 0; i < 3; i++)
        {
            w.CloseTutorial();
            if (w.Shown("UI/SerifArea")) w.ReadDialogue();
        }
    }

    /// <summary>Closes an open item close-up and every open window by their buttons.</summary>
    private static void CloseAll(GameWorld w)
    {
        for (var i = 0; i < 5 && (w.Shown("Windows/UpItem/Close") || w.Shown("Windows/UpWindow/Back")); i++)
        {
            Settle(w);
            if (w.Shown("Windows/UpItem/Close")) w.Tap("Windows/UpItem/Close");
            else w.Tap("Windows/UpWindow/Back");
            w.Wait(0.7f);
        }
    }

    /// <summary>Lets go of a selected item by tapping its icon until nothing is selected, so a sweep tap uses no item.</summary>
    private static void Unfocus(GameWorld w)
    {
        var items = w.Runtime.Scenes.FindFirst<ItemController>()!;
        for (var i = 0; i < 3 && items.ItemFocusObj is { IsAlive: true } icon; i++)
        {
            CloseAll(w);
            w.Runtime.Input.TapObject(icon);
            w.T.Step(1);
            w.Wait(0.5f);
        }
        CloseAll(w);
    }

    /// <summary>
    /// The areas as a player finds them: from the area the stage starts in, every shown move button and
    /// "next" button is tried, and where it leads is noted; going to an area taps along the moves found.
    /// </summary>
    private sealed class AreaMap(GameWorld w)
    {
        private static readonly string[] Moves = { "UI/MoveArea/LeftBtn", "UI/MoveArea/RightBtn", "UI/MoveArea/BottomBtn", "next" };
        private readonly Dictionary<(string Area, string Move), string> edges = new();

        private ScreenController Screens => w.Runtime.Scenes.FindFirst<ScreenController>()!;

        // The area on screen: its page in the section shown (the settings' own index only holds for the first section).
        public string Here => ScreenRules.Find(Screens.screenRules, Screens.currentSection, Screens.now_screen)!.id;

        public HashSet<string> Explore()
        {
            var reached = new HashSet<string> { Here };
            var queue = new Queue<string>(reached);
            while (queue.Count > 0)
            {
                var area = queue.Dequeue();
                foreach (var move in Moves)
                {
                    GoTo(area);
                    var to = Try(area, move);
                    if (to != null && reached.Add(to)) queue.Enqueue(to);
                }
            }
            return reached;
        }

        private bool exploring;

        public void GoTo(string area)
        {
            // With no known way there, the whole map is walked once, so a way through a third area is found too.
            if (!exploring && Here != area && Path(Here, area) == null)
            {
                exploring = true;
                Explore();
            }
            for (var hops = 0; Here != area; hops++)
            {
                Assert.True(hops < 8, $"No way found from {Here} to {area}.");
                var step = Path(Here, area) ?? Moves.Select(m => (Move: m, To: Try(Here, m))).FirstOrDefault(x => x.To != null).Move
                    ?? throw new InvalidOperationException($"No move leads out of {Here}.");
                Try(Here, step);
            }
        }

        // The first move of a shortest known way from one area to another.
        private string? Path(string from, string to)
        {
            var first = new Dictionary<string, string?> { [from] = null };
            var queue = new Queue<string>(new[] { from });
            while (queue.Count > 0)
            {
                var at = queue.Dequeue();
                if (at == to) return first[at];
                foreach (var ((a, move), b) in edges)
                    if (a == at && !first.ContainsKey(b))
                    {
                        first[b] = first[at] ?? move;
                        queue.Enqueue(b);
                    }
            }
            return null;
        }

        // Taps the move if it is shown; returns the area it led to, or null when it is not offered or leads nowhere.
        private string? Try(string area, string move)
        {
            var path = move == "next" ? $"Screen/Content/{area}/next" : move;
            if (!w.Shown(path)) return null;
            w.Tap(path);
            w.Wait(1.2f);
            Settle(w);
            var to = Here;
            if (to == area) return null;
            edges[(area, move)] = to;
            return to;
        }
    }
}
