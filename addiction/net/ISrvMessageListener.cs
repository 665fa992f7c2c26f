namespace Addiction.Net;

/// <summary>Hears the replacement notice texts an answer carried.</summary>
public interface ISrvMessageListener
{
    void onUpdate(IReadOnlyDictionary<string, string> texts);
}
