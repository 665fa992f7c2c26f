using Core.Data;
using Core.Story;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweens;
using Engine.UI;

namespace Core.Objects.Clear;

/// <summary>
/// The story photo that ends stages 2, 5, 9, 11 and 14: the areas fade out and a photo panel in, its
/// pictures follow one per tap, and the tap after the last picture clears the stage.
/// </summary>
public sealed class Photo : Component
{
    /// <summary>Seconds of every fade of the photo.</summary>
    public const float FadeSeconds = 0.85f;

    [Inject("gameController")] public ISerifGameController? gameController;
    [Inject("DenyScreen")] public SceneObject? DenyScreen;
    [Inject("QueryManager")] public QueryManager? queryManager;

    /// <summary>The photo panel; the photo's own button (on this object) calls <see cref="NextFrame"/>.</summary>
    public SceneObject? PhotoObj;

    /// <summary>The object carrying the area screens' scroll view; each screen has a canvas group.</summary>
    public SceneObject? ScreenObj;

    /// <summary>The picture frames on the panel, each with an image, in showing order.</summary>
    public SceneObject?[] Frames = Array.Empty<SceneObject?>();

    /// <summary>One column of pictures per story stage.</summary>
    public PhotoColumn[] PhotoColumns = Array.Empty<PhotoColumn>();

    /// <summary>The objects faded in as the panel.</summary>
    public SceneObject?[] PhotoGroup = Array.Empty<SceneObject?>();

    /// <summary>The next frame to show.</summary>
    public int FrameIndex;

    /// <summary>Taps on the photo are ignored while set.</summary>
    public bool IsDeny;

    protected override void OnStart()
    {
        PhotoGroup = new[] { PhotoObj };
        foreach (var obj in PhotoGroup)
        {
            if (obj == null) continue;
            obj.SetActive(false);
            var image = obj.GetComponent<Image>();
            if (image != null) image.Alpha = 0;
        }
    }

    /// <summary>Starts the story of stage <paramref name="stno"/>.</summary>
    public void ShowStory(int stno)
    {
        DenyScreen?.SetActive(true);
        var column = PhotoColumns.FirstOrDefault(c => c.StageNo == stno);
        if (column == null) Log.Error($"Photo: there are no story pictures for stage {stno}; the frames stay empty.");
        for (var i = 0; i < Frames.Length; i++)
        {
            var image = Frames[i]?.GetComponent<Image>();
            if (image == null) continue;
            image.Sprite = column != null && i < column.PhotoSprites.Length ? column.PhotoSprites[i] : null;
        }
        foreach (var obj in PhotoGroup) obj?.SetActive(true);
        IsDeny = true;

        FadeAreasOut();
        Tweener? panel = null;
        foreach (var obj in PhotoGroup)
        {
            var image = obj?.GetComponent<Image>();
            if (image != null) panel = Fade(image, 0, 1);
        }
        if (panel != null) panel.OnComplete(() => FadeFrameIn(FrameIndex));
        else FadeFrameIn(FrameIndex);
    }

    /// <summary>A tap on the photo: the next picture, or after the last one the clear.</summary>
    public void NextFrame()
    {
        if (IsDeny) return;
        IsDeny = true;
        if (FrameIndex < Frames.Length)
        {
            FadeFrameIn(FrameIndex);
            return;
        }
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = false;
        ClearEvent();
    }

    /// <summary>A frame has faded in: taps count again.</summary>
    public void FrameCompleteTask()
    {
        IsDeny = false;
        FrameIndex += 1;
    }

    private void FadeFrameIn(int index)
    {
        var image = index >= 0 && index < Frames.Length ? Frames[index]?.GetComponent<Image>() : null;
        if (image == null)
        {
            Log.Error($"Photo: frame {index} has no image; the photo goes on without it.");
            FrameCompleteTask();
            return;
        }
        Fade(image, 0, 1).OnComplete(FrameCompleteTask);
    }

    private void FadeAreasOut()
    {
        var scroll = ScreenObj?.GetComponent<ScrollView>() ?? ScreenObj?.GetComponentInChildren<ScrollView>(includeInactive: true);
        var content = scroll?.ContentObject;
        if (content == null) return;
        foreach (var screen in content.Children.ToArray())
        {
            var group = screen.GetComponent<CanvasGroup>();
            if (group == null) continue;
            group.Alpha = 1;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0, FadeSeconds).SetTarget(group);
        }
    }

    private static Tweener Fade(Image image, float from, float to)
    {
        image.Alpha = from;
        return Tween.To(() => image.Alpha, a => image.Alpha = a, to, FadeSeconds).SetTarget(image);
    }

    private void ClearEvent()
    {
        var game = gameController;
        if (game == null)
        {
            Log.Error("Photo: no game controller (id \"gameController\"); the stage cannot be cleared.");
            return;
        }
        game.OnStageClearEvent();
        if (Runtime.Current.Scenes.ActiveScene.Name == "OpeningScene") return;
        Log.Info("kita? ===" + game.StageName);
        var n = game.StageNo;
        var queries = queryManager ?? Runtime.Current.Scenes.FindFirst<QueryManager>();
        if (queries == null)
        {
            Log.Error("Photo: no query manager (id \"QueryManager\"); the clear of stage " + n + " is not stored.");
            return;
        }
        StageClearRecord.Store(queries, n);
    }
}
