using Engine.Core;

namespace Engine.UI;

/// <summary>What an object inherits from above while the UI tree is walked: faded alpha, tap blocking and clip.</summary>
internal readonly record struct UiNodeState(float Alpha, bool BlocksRaycasts, RectF? Clip);

/// <summary>Receives the objects of the UI tree in drawing order.</summary>
internal interface IUiVisitor
{
    void Visit(SceneObject obj, in UiNodeState state);
    void PushClip(RectF clip);
    void PopClip();
}
