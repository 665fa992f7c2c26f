/*
 * Compares where the dialogue text starts with where the face stands, once for a line with a face
 * and once for a line without. The opening dialogue gives the first case and must be read to its
 * end before the second line is asked for.
 */
using Core.Story;
using Core.Story.Controller;
using Stages.Tests.Flow;

namespace Stages.Tests.Screens;

/// <summary>The dialogue window as the player reads it: a line without a face uses the face's room.</summary>
public sealed class DialogueFaceTests
{
    [Fact]
    public void A_line_without_a_face_starts_where_the_face_would_be_and_a_line_with_one_beside_it()
    {
        using var w = new GameWorld();
        w.LoadGame();
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        var face = w.Find("UI/SerifArea/Window/Face");
        var text = w.Find("UI/SerifArea/Window/Text");
        // The opening begins with the child's face.
        Assert.True(w.Shown("UI/SerifArea"));
        Assert.True(face.GetComponent<Engine.UI.Image>()!.Enabled);
        Assert.True(text.Rect.WorldBounds.X >= face.Rect.WorldBounds.Right);
        w.ReadDialogue();

        var serif = w.Runtime.Scenes.FindFirst<SerifController>()!;
        // Takes the first row with a key, "none" as its face and some text, so the test hangs on
        // no particular line; the count check keeps r[6] in range.
        var key = serif.res.First(r => r.Count > 6 && r[0].Length > 0 && r[4] == "none" && r[6].Length > 0)[0];
        w.Runtime.Scenes.FindFirst<GameController>()!.SerifShow(key);
        w.Wait(1f);
        Assert.True(w.Shown("UI/SerifArea"));
        Assert.False(face.GetComponent<Engine.UI.Image>()!.Enabled);
        Assert.Equal(face.Rect.WorldBounds.X, text.Rect.WorldBounds.X, 1);
    }
}
