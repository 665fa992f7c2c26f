using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace zindari;

/// <summary>
/// Typed preferences with case-insensitive keys, kept in "xplayerprefs.sav" in the application's files
/// folder. Values live in memory and reach the file on <see cref="Save"/>, at quit and when the
/// application goes to the background. Every operation loads the file first if that has not happened.
/// </summary>
public static class XPlayerPrefs
{
    public const string SaveFileName = "xplayerprefs.sav";

    private static bool isLoaded;
    private static XPlayerPrefsSaveModel? saveModel;

    /// <summary>Loads the store.</summary>
    public static void Init() => PreCheckSaveData();

    /// <summary>Loads the store once; a failure leaves it unloaded so the next call tries again.</summary>
    public static void PreCheckSaveData()
    {
        if (isLoaded) return;
        _ = XPlayerPrefsAppListener.Instance;
        var model = new XPlayerPrefsSaveModel();
        model.LoadFromData(GetSaveDirectory(), SaveFileName);
        saveModel = model;
        isLoaded = true;
    }

    private static XPlayerPrefsSaveModel Model
    {
        get
        {
            PreCheckSaveData();
            return saveModel!;
        }
    }

    public static void SetInt(string key, int value) => TrySetInt(key, value);
    public static void SetFloat(string key, float value) => TrySetFloat(key, value);
    public static void SetBool(string key, bool value) => TrySetBool(key, value);
    public static void SetString(string key, string value) => TrySetString(key, value);
    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);
    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    public static bool TrySetInt(string key, int value) => TrySet(m => m.SetInt(key, value));
    public static bool TrySetFloat(string key, float value) => TrySet(m => m.SetFloat(key, value));
    public static bool TrySetBool(string key, bool value) => TrySet(m => m.SetBool(key, value));
    public static bool TrySetString(string key, string value) => TrySet(m => m.SetString(key, value));
    public static bool TrySetVector2(string key, Vector2 value) => TrySet(m => m.SetVector2(key, value));
    public static bool TrySetVector3(string key, Vector3 value) => TrySet(m => m.SetVector3(key, value));

    public static int GetInt(string key, int defaultValue = 0) => Model.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Model.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Model.GetString(key, defaultValue);
    public static Vector2 GetVector2(string key) => Model.GetVector2(key, Vector2.Zero);
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Model.GetVector2(key, defaultValue);
    public static Vector3 GetVector3(string key) => Model.GetVector3(key, Vector3.Zero);
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Model.GetVector3(key, defaultValue);

    public static bool HasKey(string key) => Model.HasKey(key);

    public static void DeleteKey(string key) => Model.RemoveKey(key);

    /// <summary>Empties the store and saves at once.</summary>
    public static void DeleteAll()
    {
        Model.DeleteAll();
        Save();
    }

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public static void Save() => Model.Save(GetSaveDirectory(), SaveFileName, () => Log.Info("XPlayerPref Data saved."));

    /// <summary>The application's files folder.</summary>
    public static string GetSaveDirectory() => Runtime.Current.App.Paths.FilesDirectory;

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    private static bool TrySet(Action<XPlayerPrefsSaveModel> store)
    {
        try
        {
            store(Model);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("A preference could not be stored: " + e.Message);
            return false;
        }
    }

    /// <summary>Back to the state of a fresh process; a new engine runtime starts from here.</summary>
    internal static void ResetForNewProcess()
    {
        isLoaded = false;
        saveModel = null;
    }

    internal static XPlayerPrefsSaveModel? LoadedModel => saveModel;
}
