/*
 * Follows the picture story shown when a stage is cleared, from ShowStory through one tap per
 * frame to the tap that records the clear. PhotoWorld builds the parts by hand: a seeded database,
 * a stub controller that counts clears, a blocking screen, two screen areas and a panel with three
 * frames. Time moves only through StepSeconds, so the tests can stop just before or after a fade
 * ends.
 */
using Core.Data;
using Core.Objects.Clear;
using Core.Tests.Data;
using Core.Tests.Story;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Core.Tests.Objects.Clear;

public sealed class PhotoTests
{
    private sealed class PhotoWorld : IDisposable
    {
        public readonly DataWorld Data = new(Sheets.All());
        public readonly Photo Photo;
        public readonly SerifGameControllerStub Game;
        public readonly QueryManager Query;
        public readonly SceneObject Deny;
        public readonly CanvasGroup[] Areas;
        public readonly Image[] Frames;

        public PhotoWorld(int stage)
        {
            Data.Seed(Sheets.Save(), Sheets.Objects, Sheets.Progress);
            Query = Data.Queries();
            Game = new SceneObject("GameController").AddComponent<SerifGameControllerStub>();
            Game.StageNo = stage;
            Deny = new SceneObject("DenyScreen");
            Deny.SetActive(false);

            var screen = new SceneObject("Screen");
            var view = screen.AddComponent<ScrollView>();
            view.Content = new SceneObject("Content", screen);
            // Two areas, so that a fade that reaches only one of them is noticed.
            Areas = new[] { "A", "B" }.Select(n => new SceneObject(n, view.Content).AddComponent<CanvasGroup>()).ToArray();

            var host = new SceneObject("Photo");
            host.AddComponent<Button>();
            var panel = new SceneObject("PhotoObj", host);
            panel.AddComponent<Image>();
            // As in the scene, the frames wait transparent on the panel.
            Frames = Enumerable.Range(0, 3).Select(i => new SceneObject("Frame" + i, panel).AddComponent<Image>()).ToArray();
            foreach (var frame in Frames) frame.Alpha = 0;
            Photo = host.AddComponent<Photo>();
            Photo.gameController = Game;
            Photo.queryManager = Query;
            Photo.DenyScreen = Deny;
            Photo.PhotoObj = panel;
            Photo.ScreenObj = screen;
            Photo.Frames = Frames.Select(f => (SceneObject?)f.SceneObject).ToArray();
            // Stage 5 stands before stage 2, so the pictures are found only if the column is
            // chosen by StageNo and not by position.
            Photo.PhotoColumns = new[]
            {
                new PhotoColumn { StageNo = 5, PhotoSprites = Pictures("five", 3) },
                new PhotoColumn { StageNo = 2, PhotoSprites = Pictures("two", 2) },
            };
            // Runs the first frame with all fields in place; the first test relies on the panel
            // being hidden after it.
            Data.Step();
        }

        public void Dispose() => Data.Dispose();

        private static Sprite?[] Pictures(string name, int count) =>
            Enumerable.Range(0, count).Select(i => (Sprite?)new Sprite(name + i, new Picture(name + i, 1, 1, new byte[4]))).ToArray();
    }

    [Fact]
    public void Three_frames_come_one_per_tap_and_the_tap_after_the_last_clears_the_stage_once()
    {
        using var w = new PhotoWorld(5);
        Assert.False(w.Photo.PhotoObj!.ActiveSelf);

        w.Photo.ShowStory(5);
        Assert.True(w.Deny.ActiveSelf);
        Assert.Equal(new[] { "five0", "five1", "five2" }, w.Frames.Select(f => f.Sprite?.Name));
        // The opening takes longer than a normal fade: at 1.6 seconds no frame counts as shown,
        // and at 1.75 the first does.
        w.Data.StepSeconds(1.6f);
        Assert.Equal(0, w.Photo.FrameIndex);
        w.Data.StepSeconds(0.15f);
        Assert.Equal(1, w.Photo.FrameIndex);
        // IsDeny falls back once the fade is over, which lets the next tap through.
        Assert.False(w.Photo.IsDeny);
        Assert.All(w.Areas, a => Assert.Equal(0f, a.Alpha));
        Assert.Equal(1f, w.Frames[0].Alpha, 3);

        w.Photo.NextFrame();
        w.Data.StepSeconds(0.3f);
        w.Photo.NextFrame(); // during the fade: ignored
        w.Data.StepSeconds(0.6f);
        // At 0.9 seconds after the accepted tap only the second frame is in. The third is still
        // transparent, so the tap made during the fade was dropped and not queued.
        Assert.Equal(2, w.Photo.FrameIndex);
        Assert.Equal(0f, w.Frames[2].Alpha);

        w.Photo.NextFrame();
        w.Data.StepSeconds(0.9f);
        // FrameIndex is the number of frames shown, so 3 means the last picture is up; that alone
        // does not clear the stage.
        Assert.Equal(3, w.Photo.FrameIndex);
        Assert.Equal(0, w.Game.Clears);

        w.Photo.NextFrame();
        Assert.Equal(1, w.Game.Clears);
        Assert.Equal(1, w.Query.GetStageClearFlg(5));
        // The button is switched off with the clear, and the direct call below shows that
        // NextFrame itself also ignores further taps.
        Assert.False(w.Photo.GetComponent<Button>()!.Interactable);
        w.Photo.NextFrame();
        Assert.Equal(1, w.Game.Clears);
        // The flag of another stage must stay at 9.
        Assert.Equal(9, w.Query.GetStageClearFlg(2));
    }

    [Fact]
    public void A_column_with_fewer_pictures_leaves_the_last_frames_empty_and_a_missing_column_is_named()
    {
        using var w = new PhotoWorld(2);
        w.Photo.ShowStory(2);
        // Stage 2 has two pictures for three frames, and the spare frame gets no sprite.
        Assert.Equal(new[] { "two0", "two1", null }, w.Frames.Select(f => f.Sprite?.Name));

        // Stage 9 has no column, so the frames stay empty and a log line names the stage, without
        // an exception.
        using var other = new PhotoWorld(9);
        other.Photo.ShowStory(9);
        Assert.All(other.Frames, f => Assert.Null(f.Sprite));
        Assert.Contains(other.Data.Lines(), l => l.Contains("no story pictures for stage 9"));
    }
}
