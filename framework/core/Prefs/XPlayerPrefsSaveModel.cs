using System.Numerics;

namespace zindari;

/// <summary>
/// The typed preferences in memory: six independent pools (string, float, int, bool, two- and
/// three-component vectors) with case-insensitive keys, read from and written to the preferences file.
/// </summary>
public sealed partial class XPlayerPrefsSaveModel
{
    public const string BK_SUFFIX = "_bkdata";

    /// <summary>Set when a load had to give up on the file; written into the file as "IsLoaded".</summary>
    internal bool isLoaded;
    internal bool isChanged;
    internal Dictionary<string, UString> strPool = NewPool<UString>();
    internal Dictionary<string, UFloat> floatPool = NewPool<UFloat>();
    internal Dictionary<string, UInteger> intPool = NewPool<UInteger>();
    internal Dictionary<string, UBoolean> boolPool = NewPool<UBoolean>();
    internal Dictionary<string, UVector2> vector2Pool = NewPool<UVector2>();
    internal Dictionary<string, UVector3> vector3Pool = NewPool<UVector3>();
    internal string savePath = "";
    internal string saveName = "";
    internal int lastCrc = -255;
    internal bool inFSWrite;
    internal byte[]? chunkdata;

    public bool IsLoaded => isLoaded;

    public int GetInt(string key, int defaultValue) => intPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public string GetString(string key, string defaultValue) => strPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public bool GetBool(string key, bool defaultValue) => boolPool.TryGetValue(key, out var e) ? e.Value : defaultValue;
    public float GetFloat(string key, float defaultValue) => floatPool.TryGetValue(key, out var e) ? e.Value : defaultValue;

    public Vector2 GetVector2(string key, Vector2 defaultValue) =>
        vector2Pool.TryGetValue(key, out var e) ? new Vector2(e.ValueX, e.ValueY) : defaultValue;

    public Vector3 GetVector3(string key, Vector3 defaultValue) =>
        vector3Pool.TryGetValue(key, out var e) ? new Vector3(e.ValueX, e.ValueY, e.ValueZ) : defaultValue;

    // Updating a scalar entry replaces only its value, so the entry keeps the key text of its first store.
    public void SetInt(string key, int value) => SetScalar(intPool, key, e => { e.Value = value; return e; }, () => new UInteger(key, value));
    public void SetString(string key, string value) => SetScalar(strPool, key, e => { e.Value = value; return e; }, () => new UString(key, value));
    public void SetBool(string key, bool value) => SetScalar(boolPool, key, e => { e.Value = value; return e; }, () => new UBoolean(key, value));
    public void SetFloat(string key, float value) => SetScalar(floatPool, key, e => { e.Value = value; return e; }, () => new UFloat(key, value));

    // A vector entry is replaced whole: its Key takes the caller's text, the pool key stays the first one.
    public void SetVector2(string key, Vector2 value) => SetScalar(vector2Pool, key, _ => new UVector2(key, value.X, value.Y), () => new UVector2(key, value.X, value.Y));
    public void SetVector3(string key, Vector3 value) => SetScalar(vector3Pool, key, _ => new UVector3(key, value.X, value.Y, value.Z), () => new UVector3(key, value.X, value.Y, value.Z));

    /// <summary>True when any pool holds the key.</summary>
    public bool HasKey(string key) =>
        boolPool.ContainsKey(key) || strPool.ContainsKey(key) || intPool.ContainsKey(key)
        || floatPool.ContainsKey(key) || vector2Pool.ContainsKey(key) || vector3Pool.ContainsKey(key);

    /// <summary>Removes the key from every pool that holds it.</summary>
    public void RemoveKey(string key)
    {
        boolPool.Remove(key);
        strPool.Remove(key);
        intPool.Remove(key);
        floatPool.Remove(key);
        vector2Pool.Remove(key);
        vector3Pool.Remove(key);
        isChanged = true;
    }

    /// <summary>Empties every pool.</summary>
    public void DeleteAll()
    {
        boolPool.Clear();
        strPool.Clear();
        intPool.Clear();
        floatPool.Clear();
        vector2Pool.Clear();
        vector3Pool.Clear();
        isChanged = true;
    }

    public static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    internal static Dictionary<string, T> NewPool<T>() => new(StringComparer.OrdinalIgnoreCase);

    private void SetScalar<T>(Dictionary<string, T> pool, string key, Func<T, T> update, Func<T> create)
    {
        isChanged = true;
        if (pool.TryGetValue(key, out var existing))
        {
            // The dictionary keeps the key text it was first given; only the entry is replaced.
            pool[key] = update(existing);
        }
        else pool.Add(key, create());
    }
}
