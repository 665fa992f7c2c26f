namespace zindari;

/// <summary>An example lookup of texts to integers.</summary>
[Serializable]
public class TestLookup : SerializableLookup<string, int>
{
}
