namespace zindari;

/// <summary>An example map of texts to integers.</summary>
[Serializable]
public class TestDictionary : SerializableDictionary<string, int>
{
}
