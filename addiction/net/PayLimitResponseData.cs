namespace Addiction.Net;

/// <summary>The service's answer to a payment check: its restriction type.</summary>
public sealed class PayLimitResponseData
{
    public PayLimitResponseData() { }

    public PayLimitResponseData(int restrictType) => RestrictType = restrictType;

    public int RestrictType { get; internal set; }
}
