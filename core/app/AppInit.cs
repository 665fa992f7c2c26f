using System.Collections;
using System.Text.Json;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Routines;

namespace Core.App;

/// <summary>
/// The start configuration of the title. It counts as complete from its creation; the request to the
/// developer's configuration server (<see cref="_request"/>) is kept for a server that may come, but
/// nothing starts it and <see cref="url"/> is empty.
/// </summary>
public sealed class AppInit : Component
{
    /// <summary>Seconds between attempts of the request.</summary>
    public const float RetrySeconds = 10;

    /// <summary>Attempts after the first one before the request gives up.</summary>
    public const int MaxRetries = 3;

    /// <summary>The configuration server's address; only https addresses are asked.</summary>
    public string url = "";
    public bool isTenjin;
    public bool is_jisha_webview;
    public bool isComplete;

    /// <summary>How the answer is fetched; a failure of the task counts as a network error.</summary>
    public Func<Uri, Task<string>> Fetch { get; set; } = ConfigFetch.GetText;

    protected override void OnCreate() => isComplete = true;

    /// <summary>
    /// Asks the server for its configuration and applies it to the preferences, retrying every
    /// <see cref="RetrySeconds"/> after a failure, at most <see cref="MaxRetries"/> times.
    /// </summary>
    public IEnumerator _request()
    {
        if (!TryAddress(out var address)) yield break;
        for (var attempt = 0; ; attempt++)
        {
            Log.Info("自社サーバーへリクエスト送信");
            Task<string> answer;
            try { answer = Fetch(address); }
            catch (Exception e) { answer = Task.FromException<string>(e); }
            yield return new WaitUntil(() => answer.IsCompleted);
            if (answer.IsCompletedSuccessfully)
            {
                if (TryApply(answer.Result)) yield break;
            }
            else
                Log.Warning($"The configuration request failed: {answer.Exception?.GetBaseException().Message ?? "cancelled"}");
            if (attempt >= MaxRetries)
            {
                Log.Warning($"The configuration request gave up after {attempt + 1} attempts; the preference defaults stay.");
                yield break;
            }
            yield return new WaitSeconds(RetrySeconds);
        }
    }

    private bool TryAddress(out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info("No configuration server is set; the preference defaults stay.");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("The configuration server address is refused: only https addresses are asked.");
            return false;
        }
        address = parsed;
        return true;
    }

    /// <summary>Reads and applies one answer; false when it is empty or bad, and then nothing is applied.</summary>
    public bool TryApply(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("The configuration answer is empty.");
            return false;
        }
        InitData? data;
        try { data = JsonSerializer.Deserialize<InitData>(text); }
        catch (JsonException) { data = null; }
        if (data == null)
        {
            Log.Warning("データが不正");
            return false;
        }
        Log.Info($"{text}    {data.pause_limit_secound} {data.menu_limit_secound} {data.menu_limit_count}");
        if (!ServerSettings.TryFrom(data, out var settings, out var problem))
        {
            Log.Warning($"データが不正: {problem}");
            return false;
        }
        Apply(settings!);
        return true;
    }

    private void Apply(ServerSettings s)
    {
        MainController.APPLY_CHECK = s.Apply;
        isTenjin = s.Tenjin;
        is_jisha_webview = s.JishaWebview;
        if (s.JishaWebview) Log.Info("自社広告表示");
        PlayerPrefs.SetFloat("PAUSE_LIMIT_SECOUND", s.PauseLimitSeconds);
        PlayerPrefs.SetFloat("MENU_LIMIT_SECOUND", s.MenuLimitSeconds);
        PlayerPrefs.SetInt("MENU_LIMIT_COUNT", s.MenuLimitCount);
        PlayerPrefs.SetInt("ADS_KIDOU", s.AdsKidou);
        PlayerPrefs.SetInt("INSTALL", 9);
        isComplete = true;
    }
}
