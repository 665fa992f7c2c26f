namespace zindari;

/// <summary>One entry of the preferences file: the key as first stored and its value.</summary>
public struct UBoolean
{
    public string Key;
    public bool Value;

    public UBoolean(string key, bool value)
    {
        Key = key;
        Value = value;
    }
}
