/*
 * Starts stage scripts on a test bench and checks which objects end up active and which screen row
 * the first page move reaches. The tests place the objects a script looks up, attach the script,
 * then read ActiveSelf or now_screen; the objects must exist first, because the script acts when
 * it starts. A stage number from the data rows picks the class through ScriptType, and
 * BenchExtensions passes that runtime type to the bench's generic Attach.
 */
using Core.Story.Controller;
using Engine.Core;
using Stages.Stages;

namespace Stages.Tests.Stages;

/// <summary>What each stage script shows and hides when it starts, and where its first page move lands.</summary>
public sealed class StageSetupTests : IDisposable
{
    private readonly StageBench b = new();

    public void Dispose() => b.Dispose();

    // Shown, window ("letter window:name") and hidden entries of each stage, as the stage's content places them.
    public static TheoryData<int, string, string, string> Lists => new()
    {
        { 2, "B item_kyuusu1", "", "" },
        { 4, "B item_book,B item_memo1", "", "" },
        { 5, "C futon_use,D item_futo", "", "" },
        { 7, "G tofuya,F mine_point,F mine_point2,F mine_point3", "", "B b_stove" },
        { 8, "F flower,F item_flowerred,D item_floweryellow,A item_tong", "", "B b_stove" },
        { 9, "A item_dogfood,F mizuyari,F kanban,G dog,G item_jorro,F flower", "E w_e_yukashita:item_pet_sara", "B b_stove" },
        { 10, "E e_sakura,F mizuyari,F kanban,F flower", "", "B b_stove" },
        { 11, "D item_ami,D item_mushikago,E suika,E kuwagata1,E kuwagata2,F mizuyari,F kanban,F semi1,G batta1,F batta3,F flower", "E w_e_yukashita:batta2", "B b_stove" },
        { 12, "F mizuyari,F kanban,B item_kaya,C futon_use,F flower", "", "B b_stove" },
        { 13, "A a_komebitsu,A a_suihanki,A a_bowl_all,B item_zokin,E item_baketsu,F flower", "", "B b_stove" },
        { 14, "B item_postcard,D item_letterpack,F flower", "", "B b_stove" },
        { 6, "C oba_tap,C futon_use", "", "B b_oba,B b_stove" },
        { 15, "C oba_tap,C futon_use", "", "B b_oba,B b_stove" },
    };

    /// <summary>
    /// Turns "F flower,G dog" into ('F', "flower") and ('G', "dog"), skipping the space at index 1.
    /// An empty list gives no entries; a space after a comma would be taken as the area letter.
    /// </summary>
    private static IEnumerable<(char Area, string Name)> Entries(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => (e[0], e[2..]));

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_stage_script_dresses_its_stage_when_it_starts(int stage, string shown, string windows, string hidden)
    {
        // Objects to be shown start hidden and those to be hidden start shown, so the script has
        // to change them. ToList creates them now; a lazy Select would wait until the assertions,
        // after the script has run.
        var show = Entries(shown).Select(e => b.AddToArea(e.Area, e.Name, shown: false)).ToList();
        var winShow = Entries(windows).Select(e => b.AddToWindow(e.Area, e.Name.Split(':')[0], e.Name.Split(':')[1])).ToList();
        var hide = Entries(hidden).Select(e => b.AddToArea(e.Area, e.Name, shown: true)).ToList();
        // The sleeper's parent comes from the shown list just built, so rows 6 and 15 must keep
        // their "C futon_use" entry.
        var sleeper = stage is 6 or 15 ? new SceneObject("oba", b.Area('C').Find("futon_use")!) : null;
        sleeper?.SetActive(false);

        b.Attach(ScriptType(stage));

        Assert.All(show.Concat(winShow), o => Assert.True(o.ActiveSelf, o.Path + " should be shown"));
        Assert.All(hide, o => Assert.False(o.ActiveSelf, o.Path + " should be hidden"));
        if (sleeper != null) Assert.True(sleeper.ActiveSelf);
    }

    [Fact]
    public void A_missing_name_stops_the_set_up_there_and_the_stage_plays_on()
    {
        // With mine_point2 not placed, the script stops after showing mine_point, so mine_point3
        // stays hidden and the stove is never switched off.
        b.AddToArea('G', "tofuya");
        b.AddToArea('F', "mine_point");
        var third = b.AddToArea('F', "mine_point3");
        var stove = b.AddToArea('B', "b_stove", shown: true);

        b.Attach<Stage7>(7);

        Assert.True(b.Area('F').Find("mine_point")!.ActiveSelf);
        Assert.False(third.ActiveSelf);
        Assert.True(stove.ActiveSelf);
        Assert.Contains(b.W.Errors(), e => e.Contains("'mine_point2'", StringComparison.Ordinal));
    }

    [Fact]
    public void Stage_three_starts_with_the_stove_cold_and_its_event_lights_it()
    {
        var living = b.Area('B').GetComponent<global::Stages.Areas.B>()!;
        living.Cold ??= new SceneObject("Cold", b.Area('B'));
        living.Hot ??= new SceneObject("Hot", b.Area('B'));
        living.Hot.SetActive(true);
        var script = b.Attach<Stage3>(3);
        Assert.True(living.Cold.ActiveSelf);
        Assert.False(living.Hot.ActiveSelf);

        // An open window gives the empty LIFO below a meaning: StoveHot has to close it as well as
        // swap the stove parts.
        b.Windows.setCurrentScreen("A");
        b.Windows.push("a_sink", "w_");
        b.W.Wait(0.2f);
        script.StoveHot();
        b.W.Wait(0.2f);
        Assert.Empty(b.Windows.LIFO);
        Assert.False(living.Cold.ActiveSelf);
        Assert.True(living.Hot.ActiveSelf);
    }

    public static TheoryData<int, int> StartRows => new() { { 2, 1 }, { 3, 1 }, { 5, 1 }, { 7, 1 }, { 10, 1 }, { 14, 1 }, { 6, 2 }, { 15, 2 } };

    [Theory]
    [MemberData(nameof(StartRows))]
    public void The_first_completed_page_move_goes_to_the_stage_s_start_row_and_later_ones_stay(int stage, int row)
    {
        b.Attach(ScriptType(stage));
        // Row 0 is requested, but the first move ends on the start row, such as 2 for stage 6. The
        // same request afterwards does end on 0, so the redirect happens once.
        b.Screens.MoveRow(0);
        b.W.Wait(1f);
        Assert.Equal(row, b.Screens.now_screen);

        b.Screens.MoveRow(0);
        b.W.Wait(1f);
        Assert.Equal(0, b.Screens.now_screen);
    }

    private static Type ScriptType(int stage) => typeof(Stage1).Assembly.GetType("Stages.Stages.Stage" + stage)!;
}

internal static class BenchExtensions
{
    /// <summary>
    /// GetMethod finds the method by name alone, so a second public Attach on StageBench would make
    /// the lookup ambiguous and throw. Exceptions raised inside the call arrive wrapped in
    /// TargetInvocationException.
    /// </summary>
    public static Component Attach(this StageBench b, Type script)
    {
        var method = typeof(StageBench).GetMethod(nameof(StageBench.Attach))!.MakeGenericMethod(script);
        return (Component)method.Invoke(b, new object[] { StageNumberOf(script) })!;
    }

    private static int StageNumberOf(Type t) => int.Parse(t.Name["Stage".Length..], System.Globalization.CultureInfo.InvariantCulture);
}
