/*
 * Builds the window prefabs by name and checks that they arrive complete, then follows the
 * tutorial through its pages. The first test inspects each prefab's behaviour by reflection. The
 * others use a live tutorial, opened from the menu in MenuWorld or instantiated directly, and read
 * the page from the horizontal position of bgFrame.
 */
using Core.App.Ads;
using Core.App.Menus;
using Core.Story;
using Core.Tests.App.Ads;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Core.Tests.App.Menus;

public sealed class PrefabTests
{
    /// <summary>
    /// The prefab name and the name of its top object are separate values and can differ, even just
    /// in case: "WaitAdView" builds "WaitAdview".
    /// </summary>
    [Theory]
    [InlineData("WaitAdView", "WaitAdview", typeof(WaitAdview))]
    [InlineData("Tutorial", "Tutorial", typeof(Tutotial))]
    [InlineData("MenuWindow", "MenuWindow", typeof(Menu))]
    [InlineData("HintWindow", "HintWindowRoot", typeof(HintController))]
    public void Each_window_prefab_builds_with_its_behaviour_and_every_reference_and_picture(string prefab, string top, Type behaviour)
    {
        using var w = new AdWorld();
        var ui = new SceneObject("UI");
        var obj = w.Runtime.Resources.Instantiate(prefab, ui);
        w.Step();

        Assert.Equal(top, obj.Name);
        Assert.NotNull(obj.GetComponent(behaviour));
        Assert.DoesNotContain(w.T.LogLines(LogLevel.Warning), l => l.Contains("picture", StringComparison.OrdinalIgnoreCase));
        // Looks at the public fields of type Button or SceneObject. A new field of this kind must
        // be set in the prefab or added to the exempt names, or the test fails with the field's
        // name.
        foreach (var field in behaviour.GetFields().Where(f => f.FieldType == typeof(Button) || f.FieldType == typeof(SceneObject)))
            if (field.Name is not ("WaitAdView" or "SoundOnBtn" or "SoundOffBtn" or "tutorialmaker"))
                Assert.True(field.GetValue(obj.GetComponent(behaviour)) != null, $"{prefab}: {field.Name} is not set");
    }

    [Fact]
    public void The_menus_tutorial_opens_at_page_1_pages_on_and_closes_and_can_open_again()
    {
        using var w = new MenuWorld();
        w.Open();
        w.Tap("ThutorialBtn");
        w.Ads.Step();
        var tutorial = Assert.Single(w.Ads.Runtime.Scenes.FindAll<Tutotial>());
        Assert.Equal(1, w.Game.Closes);
        Assert.Equal("UI", tutorial.SceneObject.Parent!.Name);
        Assert.Equal(Tutotial.Page1X, tutorial.bgFrame!.Rect.LocalPosition.X);

        w.Ads.Runtime.Input.TapObject(tutorial.nextbtn!.SceneObject);
        w.Ads.Step();
        // The next button is locked while the page slides and opens again once page 2 is reached,
        // so a quick second tap cannot skip a page.
        Assert.False(tutorial.nextbtn.Interactable);
        w.Ads.StepSeconds(0.2f);
        Assert.Equal(Tutotial.Page2X, tutorial.bgFrame.Rect.LocalPosition.X, 1);
        Assert.True(tutorial.nextbtn.Interactable);

        w.Ads.Runtime.Input.TapObject(tutorial.closebtn!.SceneObject);
        w.Ads.Step(2);
        Assert.False(tutorial.IsAlive);
        Assert.Empty(w.Ads.Runtime.Scenes.FindAll<Tutotial>());
        // Called directly because opening the tutorial closed the menu, which leaves its button
        // out of reach of a tap.
        w.Menu.TutotialShow();
        w.Ads.Step();
        Assert.Single(w.Ads.Runtime.Scenes.FindAll<Tutotial>());
    }

    [Fact]
    public void The_second_first_time_tutorial_opens_at_page_2_with_no_way_to_page_3()
    {
        using var w = new AdWorld();
        var tutorial = w.Runtime.Resources.Instantiate("Tutorial", new SceneObject("UI")).GetComponent<Tutotial>()!;
        // Called before the first frame, so the tutorial must already stand on page 2 after one
        // step, without a slide from page 1.
        tutorial.patarn2Show();
        w.Step();

        Assert.Equal(Tutotial.Page2X, tutorial.bgFrame!.Rect.LocalPosition.X);
        Assert.False(tutorial.nextbtn2!.SceneObject.ActiveSelf);
        Assert.True(tutorial.prevbtn!.Interactable);
        Assert.True(tutorial.closebtn!.Interactable);
    }
}
