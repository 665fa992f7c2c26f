namespace Addiction.Store;

/// <summary>One typed key-value item of the kit's store.</summary>
public interface IDataItem
{
    string GetKey();

    e_DataType GetDataType();
}
