namespace zindari;

/// <summary>One three-component entry of the preferences file.</summary>
public struct UVector3
{
    public string Key;
    public float ValueX;
    public float ValueY;
    public float ValueZ;

    public UVector3(string key, float x, float y, float z)
    {
        Key = key;
        ValueX = x;
        ValueY = y;
        ValueZ = z;
    }
}
