using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;
using Engine.UI;

namespace Core.App;

/// <summary>
/// Binds the button on its object to a public operation of a scene behaviour, by name, as scene data
/// says: a click calls <see cref="method"/> on the first component of <see cref="target"/> that has it.
/// </summary>
public sealed class ButtonCall : Component
{
    public SceneObject? target;
    public string method = "";

    protected override void OnStart()
    {
        var button = GetComponent<Button>();
        if (button == null || target == null || method.Length == 0)
        {
            Log.Warning($"{SceneObject.Path}: the button call needs a button, a target and an operation name.");
            return;
        }
        button.OnClick.AddListener(() =>
        {
            if (!target.IsAlive || !MethodCalls.CallFirst(target, method, out _))
                Log.Error($"{SceneObject.Path}: no behaviour of '{target.Name}' has an operation '{method}'.");
        });
    }
}
