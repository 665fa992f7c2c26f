namespace Addiction.Store;

/// <summary>The value type of a store item.</summary>
public enum e_DataType
{
    STRING = 0,
    INT = 1,
    FLOAT = 2,
    BOOL = 3,
}
