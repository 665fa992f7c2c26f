namespace Core.Data;

/// <summary>Where a sheet comes from: the remote side is never used; Local reads the bundle's text asset.</summary>
public enum HintLoadType
{
    Remote = 0,
    Local = 1,
}
