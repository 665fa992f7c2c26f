namespace Addiction.Store;

/// <summary>The whole content of the store file; written as one JSON object in this member order.</summary>
public sealed class SharedPreferencesSaveFileModel
{
    public StringItem[] StringData = [];
    public IntItem[] IntData = [];
    public FloatItem[] FloatData = [];
    public BoolItem[] BoolData = [];

    /// <summary>Replaces missing lists and items read from a file with empty ones.</summary>
    internal SharedPreferencesSaveFileModel Normalised()
    {
        StringData = (StringData ?? []).Where(i => i != null).ToArray();
        IntData = (IntData ?? []).Where(i => i != null).ToArray();
        FloatData = (FloatData ?? []).Where(i => i != null).ToArray();
        BoolData = (BoolData ?? []).Where(i => i != null).ToArray();
        foreach (var item in StringData) item.Key ??= "";
        foreach (var item in IntData) item.Key ??= "";
        foreach (var item in FloatData) item.Key ??= "";
        foreach (var item in BoolData) item.Key ??= "";
        return this;
    }
}
