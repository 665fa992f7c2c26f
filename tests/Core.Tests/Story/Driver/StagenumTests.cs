/*
 * Checks that the stage picture is chosen by the controller's stage number, counted from 1 into
 * the picture array: stage 3 takes the third entry. Stage 4 has none, so the image stays without a
 * sprite and a line is logged.
 */
using Core.Story.Driver;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Core.Tests.Story.Driver;

public sealed class StagenumTests
{
    [Theory]
    [InlineData(1, "st1")]
    [InlineData(3, "st3")]
    [InlineData(4, null)]
    public void The_stage_picture_is_the_one_of_the_controllers_stage(int stage, string? picture)
    {
        using var w = new StageWorld(1);
        w.Controller.StageNo = stage;
        var obj = new SceneObject("Stagenum");
        var image = obj.AddComponent<Image>();
        var number = obj.AddComponent<Stagenum>();
        number.stagenums = new[] { "st1", "st2", "st3" }.Select(n => (Sprite?)new Sprite(n, new Picture(n, 1, 1, new byte[4]))).ToArray();
        // The choice is made when the new component runs its first frame, so the stage number must
        // be set before this.
        w.Step();
        Assert.Equal(picture, image.Sprite?.Name);
        Assert.Equal(picture == null, w.Lines().Any(l => l.Contains("no stage picture for stage 4")));
    }
}
