using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Types a text into the <see cref="Label"/> on the same object, a few characters per frame at
/// <see cref="CharactersPerSecond"/>. The label receives the whole text at once and only reveals more of
/// it, so a line never reflows while it is typed and a rich-text tag is never cut in half.
/// <see cref="Skip"/> shows everything at once; the completion runs once per typed text, whether the
/// typing ran out or was skipped.
/// </summary>
public sealed class Typewriter : Component
{
    private Action? onComplete;
    private float elapsed;
    private float rate;
    private int total;

    /// <summary>Default typing speed.</summary>
    public float CharactersPerSecond { get; set; } = 30f;

    /// <summary>Types on real time, so a paused game still shows its text.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether a tap may cut the typing short; <see cref="Skip"/> does nothing while false.</summary>
    public bool CanSkip { get; set; } = true;

    public bool IsTyping { get; private set; }

    /// <summary>Raised each time a text is fully shown.</summary>
    public event Action? Completed;

    private Label Label => GetComponent<Label>() ?? throw new InvalidOperationException($"The typewriter on '{SceneObject.Path}' needs a label on the same object.");

    /// <summary>Starts typing <paramref name="text"/> (rich text allowed), replacing any text being typed.</summary>
    public void Type(string text, float? charactersPerSecond = null, Action? completion = null)
    {
        var label = Label;
        label.Text = text;
        onComplete = completion;
        rate = charactersPerSecond ?? CharactersPerSecond;
        total = label.Layout().CharacterCount;
        elapsed = 0;
        IsTyping = true;
        label.VisibleCharacters = 0;
        if (total == 0 || rate <= 0 || float.IsInfinity(rate)) Finish();
    }

    /// <summary>Shows the whole text now, when skipping is allowed.</summary>
    public void Skip()
    {
        if (IsTyping && CanSkip) Finish();
    }

    protected internal override void OnUpdate()
    {
        if (!IsTyping) return;
        elapsed += UseUnscaledTime ? Runtime.Current.Clock.UnscaledDeltaTime : Runtime.Current.Clock.DeltaTime;
        var shown = (int)MathF.Floor(elapsed * rate + 1e-4f);
        if (shown >= total) Finish();
        else Label.VisibleCharacters = shown;
    }

    private void Finish()
    {
        Label.VisibleCharacters = null;
        IsTyping = false;
        var done = onComplete;
        onComplete = null;
        try
        {
            done?.Invoke();
            Completed?.Invoke();
        }
        catch (Exception e) { Log.Error($"The typewriter's completion on '{SceneObject.Path}' failed: {e}"); }
    }
}
