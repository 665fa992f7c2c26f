using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static Stages.Tests.Content.ContentSheets;

namespace Stages.Tests.Content;

/// <summary>Stage 4's storage lock as drawn: the parts the player presses lie on the buttons the memo's colours name.</summary>
public sealed class Stage4ContentTests
{
    // Part n of the lock window must sit on the n-th coloured button of its picture, counted from the left,
    // so that pressing the memo's colours presses the parts in the answer's order.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_press_part_of_the_storage_lock_lies_on_its_button_and_its_lamp_above_it(int n)
    {
        var buttons = Regex.Matches(File.ReadAllText(Path.Combine(ContentDir, "art", "objects", "B", "w_b_storage_inputbox.svg")),
                "<circle cx=\"([0-9.]+)\" cy=\"([0-9.]+)\" r=\"([0-9.]+)\" fill=\"#[0-9a-f]{6}\"")
            .Select(m => m.Groups.Cast<Group>().Skip(1).Select(g => double.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray())
            .Where(c => c[2] >= 60).OrderBy(c => c[0]).ToList();
        Assert.Equal(3, buttons.Count);
        var (x, y, r) = (buttons[n - 1][0], buttons[n - 1][1], buttons[n - 1][2]);

        var window = Scene.At("Windows/UpWindow/Hiddens/WinB/w_b_storage_inputbox");
        Assert.True(window.Has("InputBoxStorage") && window.Has("w_b_storage_inputbox"));
        var (px, py) = Centre(window.At($"input{n}"));
        Assert.True(Math.Pow(px - x, 2) + Math.Pow(py - y, 2) < r * r, $"input{n} at ({px}, {py}) is off its button at ({x}, {y}).");
        var (lx, ly) = Centre(window.At($"input_disp{n}"));
        Assert.True(Math.Abs(lx - x) < r && ly < y - r, $"input_disp{n} at ({lx}, {ly}) is not above its button.");
    }

    // The centre of a part placed from its window's top-left corner, in the window's pixels, as the scene file places it.
    private static (double X, double Y) Centre(SceneNode part)
    {
        var tops = SceneNode.MergedObjects(Path.Combine(ContentDir, "scenes", "Game.scene.json"));
        JsonObject? node = null;
        var level = tops;
        foreach (var name in part.Path.Split('/'))
        {
            node = level.OfType<JsonObject>().Single(o => o["name"]!.GetValue<string>() == name);
            level = node["children"] as JsonArray ?? new JsonArray();
        }
        var rect = node!["rect"]!;
        double At(string key, int i) => rect[key]![i]!.GetValue<double>();
        return (At("anchoredPosition", 0) + At("sizeDelta", 0) / 2, At("anchoredPosition", 1) + At("sizeDelta", 1) / 2);
    }
}
