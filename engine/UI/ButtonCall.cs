using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Wires its object's button from scene data: a click calls <see cref="Method"/> on the object at
/// <see cref="ObjectPath"/> (from a scene root), as a scene listener, so it survives code that drops
/// the button's run-time listeners; <see cref="ComponentType"/>, when set, picks the component asked.
/// <see cref="Target"/>, when set, names the object by reference instead of by path, so the call follows
/// it when it moves; <see cref="Argument"/>, when set, is passed to a method that takes one number.
/// With <see cref="Hide"/> set, a click also hides that object (a panel's own close button).
/// </summary>
public sealed class ButtonCall : Component
{
    public string ObjectPath = "";
    public string Method = "";
    public string? ComponentType;
    public SceneObject? Target;
    public int? Argument;
    public SceneObject? Hide;

    protected internal override void OnCreate()
    {
        var button = GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        if (Method.Length > 0) button.OnClick.Persistent.Add(new PersistentCall(ObjectPath, Method, ComponentType, Argument) { Target = Target });
        var hide = Hide;
        if (hide != null) button.OnClick.AddListener(() => { if (hide.IsAlive) hide.SetActive(false); });
    }
}
