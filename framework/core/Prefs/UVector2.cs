namespace zindari;

/// <summary>One two-component entry of the preferences file.</summary>
public struct UVector2
{
    public string Key;
    public float ValueX;
    public float ValueY;

    public UVector2(string key, float x, float y)
    {
        Key = key;
        ValueX = x;
        ValueY = y;
    }
}
