namespace Addiction.Net;

/// <summary>Hears the outcome of a checkpay request: the answer, or a failure text.</summary>
public interface ISrvCheckPayListener
{
    void onResponse(PayLimitResponseData result);

    void onFail(string msg);
}
