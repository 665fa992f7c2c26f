/*
 * Keeps what the kit reports back, so that a test can hand one object over as game callback and as
 * listener and assert on its lists afterwards. Answers are sorted by their type through the
 * onResponse overloads, while failures keep just their message, in order of arrival.
 */
using Addiction.Core;
using Addiction.Net;

namespace Addiction.Tests.Support;

/// <summary>Collects what listeners and the game's callback heard.</summary>
public sealed class Heard : ISrvLoginListener, ISrvRegisterListener, ISrvCheckPayListener, ISrvMessageListener, AntiAddictionKit.IAntiAddictionCallback
{
    public List<LoginResponseData> Logins { get; } = new();
    public List<RegisterResponseData> Registrations { get; } = new();
    public List<PayLimitResponseData> Payments { get; } = new();
    public List<string> Failures { get; } = new();
    public List<IReadOnlyDictionary<string, string>> Texts { get; } = new();
    public int Quits { get; private set; }

    /// <summary>
    /// Sums answers and failures; Texts and Quits stay out of it, so a text update or a quit does
    /// not change it.
    /// </summary>
    public int Count => Logins.Count + Registrations.Count + Payments.Count + Failures.Count;

    public void onResponse(LoginResponseData result) => Logins.Add(result);
    public void onResponse(RegisterResponseData result) => Registrations.Add(result);
    public void onResponse(PayLimitResponseData result) => Payments.Add(result);
    public void onFail(string msg) => Failures.Add(msg);
    public void onUpdate(IReadOnlyDictionary<string, string> texts) => Texts.Add(texts);
    public void onAntiAddictionResult(int resultCode, string msg) { }
    public void onQuitGameProcess() => Quits++;
}
