namespace zindari;

/// <summary>One entry of the preferences file: the key as first stored and its value.</summary>
public struct UInteger
{
    public string Key;
    public int Value;

    public UInteger(string key, int value)
    {
        Key = key;
        Value = value;
    }
}
