using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Timing;

namespace Core.App;

/// <summary>
/// Plays the background music and the sound effects in every scene, by clip name. One looping music
/// source; fifteen effect sources fed from a queue, at most one new effect per frame. The mute pauses
/// whatever sounds and resumes it later; callers decide when to mute, the manager reads no preference.
/// </summary>
/// <remarks>
/// Clips come from the bundles "bgm" and "se", loaded a frame after the manager starts. A music request
/// before its clip is known waits for it; an effect request before its clip is known is dropped when it
/// reaches the head of the queue.
/// </remarks>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Master volume and mute of every effect source.</summary>
    public SoundVolume volumeSE = new();

    /// <summary>Master volume and mute of the music source.</summary>
    public SoundVolume volumeBGM = new();

    private Dictionary<string, float>? __normalizeDic;
    public const int SE_CHANNEL_NUM = 15;
    private AudioSource bgmSource = null!;
    private AudioSource[] seSources = Array.Empty<AudioSource>();
    private readonly List<string> seRequestQueue = new();
    private bool isAwaken;
    private string lastBgm = "";
    private readonly List<string> loadingAssetBundleList = new();
    private readonly List<string> loadedAssetBundleList = new();
    private readonly List<AudioClip> seClips = new();
    private readonly List<AudioClip> bgmClips = new();
    private readonly Dictionary<string, AudioClip> bgmDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> seDic = new(StringComparer.Ordinal);
    public double FadeInSeconds = 1.0;
    public bool IsFadePlaying;
    public bool IsFadeStopping;
    public double FadeOutSeconds = 1.0;
    public double FadeDeltaTime;
    private int bgmIndex;
    private int seIndex;
    private float bgmClipVol = 1.0f;
    private bool isPause;
    private List<AudioSource> pauseList = new();
    private bool _fukkiAction;

    /// <summary>The music source (looping).</summary>
    public AudioSource BgmSource => bgmSource;

    /// <summary>The effect sources, in the order they are tried.</summary>
    public IReadOnlyList<AudioSource> SeSources => seSources;

    /// <summary>The name of the last music that <see cref="playBGM"/> started.</summary>
    public string LastBgm => lastBgm;

    /// <summary>Whether the mute is on.</summary>
    public bool IsMuted => isPause;

    /// <summary>Effect names waiting to be played, oldest first.</summary>
    public IReadOnlyList<string> PendingEffects => seRequestQueue;

    public int BgmClipCount => bgmIndex;
    public int SeClipCount => seIndex;

    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        SceneObject.MarkPersistent();
        bgmSource = SceneObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        seSources = new AudioSource[SE_CHANNEL_NUM];
        for (var i = 0; i < SE_CHANNEL_NUM; i++) seSources[i] = SceneObject.AddComponent<AudioSource>();
        __normalizeDic = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    protected override void OnStart()
    {
        isAwaken = true;
        StartRoutine(LoadDefaultBundles());
    }

    private IEnumerator LoadDefaultBundles()
    {
        loadBGM("bgm");
        loadSE("se");
        yield return null;
        yield return null;
    }

    // ---- bundles ----

    /// <summary>Loads a bundle of music once, in the background, and registers its clips.</summary>
    public void loadBGM(string bundle) => LoadBundle(bundle, music: true);

    /// <summary>Loads a bundle of effects once, in the background, and registers its clips.</summary>
    public void loadSE(string bundle) => LoadBundle(bundle, music: false);

    /// <summary>Whether the bundle has finished loading.</summary>
    public bool isLoaded(string bundle) => loadedAssetBundleList.Contains(bundle);

    private void LoadBundle(string bundle, bool music)
    {
        if (loadingAssetBundleList.Contains(bundle) || loadedAssetBundleList.Contains(bundle)) return;
        loadingAssetBundleList.Add(bundle);
        StartRoutine(LoadBundleRoutine(bundle, music));
    }

    private IEnumerator LoadBundleRoutine(string bundle, bool music)
    {
        // The load completes in a later frame, as a streamed bundle would.
        yield return null;
        IReadOnlyList<AudioClip>? clips = null;
        try { clips = LoadClips(bundle); }
        catch (Exception e) { Log.Warning($"Sound bundle '{bundle}' could not be loaded: {e.Message}"); }
        loadingAssetBundleList.Remove(bundle);
        if (clips == null) yield break;
        foreach (var clip in clips)
        {
            if (music) Register(clip, bgmClips, bgmDic, ref bgmIndex);
            else Register(clip, seClips, seDic, ref seIndex);
        }
        loadedAssetBundleList.Add(bundle);
    }

    private static IReadOnlyList<AudioClip>? LoadClips(string bundle)
    {
        var resources = Runtime.Current.Resources;
        if (!resources.BundleExists(bundle))
        {
            Log.Warning($"Sound bundle '{bundle}' is not in the content.");
            return null;
        }
        return resources.LoadClips(bundle);
    }

    private void Register(AudioClip clip, List<AudioClip> list, Dictionary<string, AudioClip> byName, ref int count)
    {
        list.Add(clip);
        byName[clip.Name] = clip;
        __normalizeDic ??= RebuildFactors();
        if (!__normalizeDic.TryAdd(clip.Name, 1.0f)) Log.Info(clip.Name + "追加済み");
        count++;
    }

    private Dictionary<string, float> RebuildFactors()
    {
        var map = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var clip in seClips.Concat(bgmClips)) map[clip.Name] = 1.0f;
        return map;
    }

    // ---- music ----

    /// <summary>
    /// Starts a music by name. False for an empty name and for the music already playing; true when it
    /// started or, before its clip is known, began waiting for it.
    /// </summary>
    public bool playBGM(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (!isAwaken || !bgmDic.ContainsKey(name))
        {
            StartRoutine(PlayWhenKnown(name));
            return true;
        }
        var clip = bgmDic[name];
        if (clip == null || ReferenceEquals(clip, bgmSource.Clip)) return false;
        if (IsFadeStopping)
        {
            IsFadeStopping = false;
            FadeDeltaTime = FadeOutSeconds;
        }
        if (bgmSource.Clip != null) bgmSource.Stop();
        lastBgm = name;
        bgmSource.Clip = clip;
        bgmSource.Loop = true;
        bgmSource.Play();
        if (isPause)
        {
            pauseList.Add(bgmSource);
            bgmSource.Pause();
        }
        bgmClipVol = 1.0f;
        return true;
    }

    // An unknown name keeps this polling for the life of the manager, which is what a caller relies on
    // when it asks before the bundle has loaded.
    private IEnumerator PlayWhenKnown(string name)
    {
        while (!isAwaken || !bgmDic.ContainsKey(name)) yield return null;
        playBGM(name);
    }

    /// <summary>As <see cref="playBGM"/>, and the new music fades in from silence over <paramref name="seconds"/>.</summary>
    public void playFadeBGM(string name, double seconds)
    {
        if (!playBGM(name)) return;
        FadeInSeconds = seconds;
        FadeDeltaTime = 0;
        IsFadeStopping = false;
        IsFadePlaying = true;
    }

    /// <summary>Stops the music and clears its clip.</summary>
    public void stopBGM()
    {
        if (!isAwaken || bgmSource.Clip == null) return;
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    /// <summary>Fades the music out over <paramref name="seconds"/>, then stops it.</summary>
    public void stopFadeBGM(double seconds)
    {
        if (!isAwaken || bgmSource.Clip == null) return;
        FadeOutSeconds = seconds;
        FadeDeltaTime = 0;
        IsFadePlaying = false;
        IsFadeStopping = true;
    }

    /// <summary>Starts the last music again.</summary>
    public void rePlayBGM() => playBGM(lastBgm);

    /// <summary>An extra factor (0 to 1) on the current music's volume.</summary>
    public void SetBGMClip(float factor)
    {
        if (!isAwaken || bgmSource.Clip == null || factor < 0 || factor > 1) return;
        bgmClipVol = factor;
    }

    /// <summary>Sets the volume factor of the effect of that name.</summary>
    public void setDefaultVolumeSE(string name, float volume) => SetFactor(name, volume);

    /// <summary>Sets the volume factor of the music of that name.</summary>
    public void setDefaultVolumeBGM(string name, float volume) => SetFactor(name, volume);

    private void SetFactor(string name, float volume)
    {
        if (!isAwaken) return;
        __normalizeDic ??= RebuildFactors();
        __normalizeDic[name] = volume <= 0 ? 0 : volume;
    }

    // ---- effects ----

    /// <summary>Asks for one effect; a name already waiting is not queued twice.</summary>
    public void playSE(string name)
    {
        if (!seRequestQueue.Contains(name)) seRequestQueue.Add(name);
    }

    /// <summary>Stops every source playing that effect and drops it from the queue.</summary>
    public void stopSE(string name)
    {
        if (!isAwaken) return;
        foreach (var source in seSources)
            if (source.Clip != null && source.Clip.Name == name)
            {
                source.Stop();
                source.Clip = null;
            }
        seRequestQueue.RemoveAll(n => n == name);
    }

    /// <summary>Empties the queue and stops every effect source.</summary>
    public void stopSEAll()
    {
        if (!isAwaken) return;
        seRequestQueue.Clear();
        foreach (var source in seSources)
            if (source.Clip != null)
            {
                source.Stop();
                source.Clip = null;
            }
    }

    // ---- mute ----

    /// <summary>Pauses everything that sounds; effects asked for meanwhile wait in the queue.</summary>
    public void MuteOn()
    {
        Log.Info("SoundManager.chudan?");
        if (isPause) return;
        Log.Info("SoundManager.中断処理します");
        isPause = true;
        if (bgmSource.IsPlaying)
        {
            bgmSource.Pause();
            pauseList.Add(bgmSource);
        }
        foreach (var source in seSources)
            if (source.Clip != null && source.IsPlaying)
            {
                source.Pause();
                pauseList.Add(source);
            }
        Log.Info("停止したサウンド数" + pauseList.Count);
        _fukkiAction = false;
    }

    /// <summary>Resumes, in the next frame, what the mute paused.</summary>
    public void MuteOff()
    {
        Log.Info("SoundManager.fukki?");
        if (!isPause) return;
        Log.Info("SoundManager.復帰処理します");
        isPause = false;
        _fukkiAction = true;
    }

    // ---- every frame ----

    protected override void OnUpdate()
    {
        UpdateMusicVolume();
        foreach (var source in seSources)
        {
            source.Mute = volumeSE.mute;
            if (source.Clip != null && !isPause)
                source.Volume = Factor(source.Clip.Name) * volumeSE.vol;
        }
        if (seRequestQueue.Count > 0 && !isPause)
        {
            var name = seRequestQueue[0];
            seRequestQueue.RemoveAt(0);
            if (seDic.TryGetValue(name, out var clip))
            {
                var free = seSources.FirstOrDefault(s => !s.IsPlaying);
                if (free != null)
                {
                    free.Clip = clip;
                    free.Play();
                }
            }
        }
        if (_fukkiAction)
        {
            _fukkiAction = false;
            foreach (var source in pauseList)
            {
                Log.Info("サウンドのネーム" + source.SceneObject.Name);
                source.UnPause();
            }
            pauseList = new List<AudioSource>();
        }
    }

    private void UpdateMusicVolume()
    {
        bgmSource.Mute = volumeBGM.mute;
        var clip = bgmSource.Clip;
        if (clip == null) return;
        __normalizeDic ??= RebuildFactors();
        if (!__normalizeDic.TryGetValue(clip.Name, out var factor))
        {
            __normalizeDic = RebuildFactors();
            return;
        }
        var dt = Time.DeltaTime;
        if (IsFadePlaying)
        {
            FadeDeltaTime += dt;
            if (FadeDeltaTime >= FadeInSeconds)
            {
                FadeDeltaTime = FadeInSeconds;
                IsFadePlaying = false;
            }
            bgmSource.Volume = (float)(volumeBGM.vol * factor * (FadeInSeconds > 0 ? FadeDeltaTime / FadeInSeconds : 1));
        }
        else if (IsFadeStopping)
        {
            FadeDeltaTime += dt;
            if (FadeDeltaTime >= FadeOutSeconds)
            {
                FadeDeltaTime = FadeOutSeconds;
                IsFadeStopping = false;
                stopBGM();
            }
            else bgmSource.Volume = (float)(volumeBGM.vol * factor * (1 - FadeDeltaTime / FadeOutSeconds));
        }
        else bgmSource.Volume = volumeBGM.vol * factor * bgmClipVol;
    }

    private float Factor(string name) => __normalizeDic != null && __normalizeDic.TryGetValue(name, out var f) ? f : 0f;
}
