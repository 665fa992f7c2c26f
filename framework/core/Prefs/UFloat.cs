namespace zindari;

/// <summary>One entry of the preferences file: the key as first stored and its value.</summary>
public struct UFloat
{
    public string Key;
    public float Value;

    public UFloat(string key, float value)
    {
        Key = key;
        Value = value;
    }
}
