namespace zindari;

/// <summary>One entry of the preferences file: the key as first stored and its value.</summary>
public struct UString
{
    public string Key;
    public string Value;

    public UString(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
