using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>
/// The opt-in window: a pointing hand moves towards its button, and a click on the button completes it.
/// </summary>
public sealed class OptinTutolial : Component
{
    public SceneObject? OptinWindowObj;
    public SceneObject? TapEventObj;
    public bool isTapStart;
    public bool isOptinTutolialComplete;

    // Local positions of the hand, y down: where it slides to, and where each round starts.
    public const float HandTargetY = 166;
    public static readonly Vector2 HandStart = new(154, 790);

    protected override void OnStart()
    {
        var button = SceneObject.Find("Button")?.GetComponent<Button>();
        if (button == null)
        {
            Log.Warning($"{SceneObject.Path}: the opt-in window has no 'Button' to click.");
            return;
        }
        button.OnClick.AddListener(() =>
        {
            isOptinTutolialComplete = true;
            button.Interactable = false;
        });
    }

    /// <summary>Starts the hand's loop: slide over 2 s, rest 1 s, jump back and go again.</summary>
    public void AnimationStart()
    {
        var hands = SceneObject.Find("hands");
        if (hands == null)
        {
            Log.Warning($"{SceneObject.Path}: the opt-in window has no 'hands' to move.");
            return;
        }
        Tween.NewSequence()
            .Append(hands.MoveLocalY(HandTargetY, 2f))
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                hands.Rect.LocalPosition = HandStart;
                isTapStart = true;
                AnimationStart();
            })
            .SetTarget(hands);
    }
}
