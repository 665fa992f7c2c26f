namespace Addiction.Net;

/// <summary>An <see cref="ISrvMessageListener"/> over an optional action.</summary>
public sealed class SrvMessageListener(Action<IReadOnlyDictionary<string, string>>? onUpdate = null) : ISrvMessageListener
{
    void ISrvMessageListener.onUpdate(IReadOnlyDictionary<string, string> texts) => onUpdate?.Invoke(texts);
}
