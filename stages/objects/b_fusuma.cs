using Core.App;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Stages.Objects;

/// <summary>A sliding door of the living room: each click slides it aside or back by its width less 30.</summary>
public sealed class b_fusuma : Component
{
    public const float Overlap = 30f;
    public const float Seconds = 0.5f;

    /// <summary>The door stands aside.</summary>
    public bool toggle;

    public bool isMoving;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        if (isMoving) return;
        Move(toggle);
        toggle = !toggle;
        SoundManager.Instance.playSE("husuma");
    }

    private void Move(bool back)
    {
        isMoving = true;
        var distance = Rect.Size.X - Overlap;
        var x = Rect.LocalPosition.X + (back ? distance : -distance);
        SceneObject.MoveLocalX(x, Seconds).OnComplete(() => isMoving = false);
    }
}
